using Gameplay.Skills;
using Metas.Rewards;

namespace Gameplay;

/// <summary>Everything that is fought and won in one world.</summary>
public sealed class LevelCombatSettings : SettingsAsset, ILoadHook
{
    public EnemyDatabase EnemyDatabase = null!;
    public WaveSettings WaveSettings = null!;
    public Chest Chest = null!;
    public RewardPack EndLevelReward = null!;

    /// <summary>Put on top of the very first deck, the last one uppermost, so that the tutorial finds its card.</summary>
    public SkillType[] FirstSkillsDrawn = [];

    /// <summary>
    /// The spawner skips a role that the world does not cast, so a wave that asks for no role it casts would send nobody and
    /// never end. A wave with some of its roles cast still comes, without the others.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, item) in WaveSettings.Items.Index())
        {
            var sent = item.Wave.Groups.SelectMany(group => group.Group.Items).Where(spawn => spawn.Count > 0).ToList();
            if (sent.Exists(spawn => EnemyDatabase.TryGetFromType(spawn.Enemy, out _)))
                continue;

            var roles = string.Join(" or ", sent.Select(spawn => spawn.Enemy).Distinct());
            var problem = $"no enemy comes in wave {index + 1}, so it would never end: {ContentName} casts no {roles}";

            // The wave's own lines when they are in this file; else the line that names the waves.
            if ((ContentNode.Of(item)?["Wave"] ?? ContentNode.Of(this)?["WaveSettings"]) is { } blamed)
                throw blamed.Error(problem);
            throw new FormatException(problem);
        }
    }
}
