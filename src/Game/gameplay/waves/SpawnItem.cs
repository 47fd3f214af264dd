namespace Gameplay;

/// <summary>A number of enemies of one archetype, and the pace at which they appear.</summary>
public struct SpawnItem
{
    public EnemyArchetype Enemy;
    [Count] public int Count;
    public SpawnTimeMode TimeMode;
    [Seconds] public float OverTimeDuration;
    [Count] public int SequenceCount;
    [Seconds] public float SequentialDelay;

    /// <summary>Never: a boss is known by its body (<see cref="Gameplay.Enemy.IsBoss"/>), not by how it is spawned.</summary>
    public readonly bool IsBoss() => false;
}
