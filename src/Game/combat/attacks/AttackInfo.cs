namespace Gameplay.Combat;

/// <summary>One hit of an attack.</summary>
public class AttackInfo
{
    /// <summary>The point of the body that the hit comes from.</summary>
    public AttackOriginId AttackOrigin;

    public Damage Damage;

    /// <summary>How hard the hit throws its victims about.</summary>
    [AtLeast(0)] public float ForceFactor = 1;

    public AttackViewDescription View = new();
}
