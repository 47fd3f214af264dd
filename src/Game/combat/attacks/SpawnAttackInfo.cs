namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="SpawnAttackSettings"/>.</summary>
public sealed class SpawnAttackInfo : AttackInfo
{
    public Targeting Targeting;

    /// <summary>From the stair's centre line, in world axes.</summary>
    public Vector3 Offset;

    [Seconds] public float DelayBetweenSpawns;
    public bool IsOrientationAscending;
    public SceneObject Template = null!;

    /// <summary>At 0 the hazard has to remove itself.</summary>
    [Seconds] public float Lifetime = 5;

    public bool RandomizeSize;
    public Vector2 SizeRange = new(1, 2);
    public bool PlayScaleAtStart;
}
