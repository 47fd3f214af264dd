namespace Gameplay;

/// <summary>A number of enemies of one archetype, and the pace at which they appear.</summary>
public struct SpawnItem
{
    public EnemyArchetype Enemy;
    [AtLeast(0)] public int Count;
    public SpawnTimeMode TimeMode;
    [AtLeast(0)] public float OverTimeDuration;
    [AtLeast(0)] public int SequenceCount;
    [AtLeast(0)] public float SequentialDelay;

    /// <summary>Never: a boss is known by its body (<see cref="Gameplay.Enemy.IsBoss"/>), not by how it is spawned.</summary>
    public readonly bool IsBoss() => false;
}
