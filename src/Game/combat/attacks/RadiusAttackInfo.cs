namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="RadiusAttackSettings"/>.</summary>
public sealed class RadiusAttackInfo : AttackInfo
{
    [Distance] public float Radius = 1;
    public float ForwardOffset;
}
