namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="MovementAttackSettings"/>.</summary>
public sealed class MoveAttackInfo : AttackInfo
{
    [AtLeast(0)] public float FinalImpactRadius = 3;
    public float AdditiveSpeedPercentage = 500;
}
