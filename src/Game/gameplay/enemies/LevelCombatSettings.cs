using Gameplay.Skills;
using Metas.Rewards;

namespace Gameplay;

/// <summary>Everything that is fought and won in one world.</summary>
public sealed class LevelCombatSettings : SettingsAsset
{
    public EnemyDatabase EnemyDatabase = null!;
    public WaveSettings WaveSettings = null!;
    public Chest Chest = null!;
    public RewardPack EndLevelReward = null!;

    /// <summary>Put on top of the very first deck, the last one uppermost, so that the tutorial finds its card.</summary>
    public SkillType[] FirstSkillsDrawn = [];
}
