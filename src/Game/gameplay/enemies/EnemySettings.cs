using DrumvaleTools.Core.Interfaces;

namespace Gameplay;

/// <summary>One archetype as a world knows it: its body, and its strength before scaling by wave and world.</summary>
public sealed class EnemySettings : SettingsAsset, IIdentifiable<EnemyArchetype>
{
    public EnemyType Type;
    public EnemyArchetype Archetype;

    /// <summary>An enemy without hit points takes no hit, so it could never be killed.</summary>
    [Above(0)] public float Hp = 5;

    /// <summary>
    /// Multiplies the damage of the body's attacks. An enemy that does no harm makes a fight that the hero cannot lose, which
    /// never ends while its health outlasts him.
    /// </summary>
    [Above(0)] public float Damage = 5;

    public Enemy Template = null!;
    [Count] public int PrewarmCount = 5;

    public EnemyArchetype Id => Archetype;
}
