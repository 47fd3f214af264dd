namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="RadiusAttackSettings"/>.</summary>
public sealed class RadiusAttackInfo : AttackInfo
{
    [AtLeast(0)] public float Radius = 1;
    public float ForwardOffset;
}
