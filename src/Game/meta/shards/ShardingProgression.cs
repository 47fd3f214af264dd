namespace Metas.Gauges;

/// <summary>A progression whose total grows freely, but whose bar stops at the end of its level until it is upgraded.</summary>
public class ShardingProgression : XpProgression
{
    public ShardingProgression(float xp, Level level, ProgressionSettings xpSettings, GaugeUISettings? uiSettings = null)
        : base(xp, xpSettings, uiSettings)
    {
        Level = level;
        level.Max = Math.Min(level.Max, xpSettings.GetMaxLevel() + 1);
    }

    /// <summary>An item shares this object with its save entry.</summary>
    public Level Level { get; }

    public float GetCappedXp(float xp, int level) => Math.Min(xp, GetCap(level));

    public float GetCappedXp() => GetCappedXp(Xp, Level);

    public bool IsCapped(float xp, int level) => xp >= GetCap(level);

    public bool IsCapped() => IsCapped(Xp, Level);

    public override bool XpCapped() => IsCapped(Xp, Level.Max);

    public override bool IsMaxedOut() => Level.IsMaxedOut();

    public override int GetCurrentLevel() => IsMaxedOut() ? Level : Math.Min(Level, ProgressionSettings.GetLevelInfo(Xp).Level);

    public override float GetCurrentLevelXpRange() => ProgressionSettings.GetLevelInfoByLevel(GetCurrentLevel()).NeededXp;

    public override bool CanLevelup() => IsCapped() && !IsMaxedOut();

    public override float GetCurrentNormalizedXp() => ProgressionSettings.GetNormalizedXpBetweenLevels(GetCurrentLevel(), Xp);

    /// <summary>How many levels an upgrade may go beyond the one that the total has reached.</summary>
    public virtual int MaxPreUpgrade() => 0;

    public override GainInfo BuildInfo(float startXp, float gainXp, MetaInfo metaInfo)
    {
        var info = base.BuildInfo(startXp, gainXp, metaInfo);
        var nodes = info.XpNodes;
        if (IsCapped(startXp, Level))
            nodes.Insert(0, new(GetCap(Level), isStage: true));

        var barrier = nodes.FindIndex(node => node.IsLevel && LevelAt(node.Xp) > Level);
        if (barrier < 0)
            return info;

        var cap = nodes[barrier].Xp;
        return info with
        {
            XpNodes = nodes[..barrier],
            To = Math.Min(info.To, cap),
            EndLevel = LevelAt(cap),
            MaxLevelUnlocked = LevelAt(cap) - 1,
        };
    }

    public bool Levelup() => SetLevel(Level + 1);

    /// <summary>Raises the level, and pours what lay above the old cap into the new bar.</summary>
    public bool SetLevel(int level)
    {
        if (!CanLevelup() && MaxPreUpgrade() == 0)
        {
            EngineLog.Info("cant levelup, because xp needed is not reached...");
            return false;
        }

        var (old, target) = (Level.Value, Math.Min(LevelAt(Xp) + MaxPreUpgrade() + 1, level));
        if (target <= old)
        {
            EngineLog.Info($"cant levelup, level:{target}, previous:{old}");
            return false;
        }

        Level.Set(target);
        var excess = Xp - GetCappedXp(Xp, old);

        // Pending gains were worked out from the total as it is, so under them it cannot be wound back.
        if (excess > 0 && !HasPendingGains)
        {
            Xp -= excess;
            Gain(excess, new RewardMetaData("Levelup", "AutoGainFromLevelup"));
        }
        else
        {
            EngineLog.Info($"levelup to {target} is maxed");
            NormalizeXpChange(GetCurrentNormalizedXp());
            XpChange(Xp);
        }

        LevelChange(target);
        return true;
    }

    public override string ToString() => $"Xp:{Xp}, Capped xp:{GetCappedXp()}, Level:{Level.Value}";

    private float GetCap(int level) => ProgressionSettings.GetLevelInfoByLevel(level).EndNode.Xp;

    private int LevelAt(float xp) => ProgressionSettings.GetLevelInfo(xp).Level;
}
