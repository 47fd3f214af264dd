namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="MovementAttackSettings"/>.</summary>
public sealed class MoveAttackInfo : AttackInfo
{
    [Distance] public float FinalImpactRadius = 3;
    public float AdditiveSpeedPercentage = 500;
}
