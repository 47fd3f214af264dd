namespace Gameplay.Combat;

/// <summary>One hit of a <see cref="MultiStrikeAttackSettings"/>.</summary>
public sealed class AreaAttackInfo : AttackInfo
{
    public Targeting Targeting;
    [Seconds] public float DelayBetweenStrike;

    /// <summary>Whether each strike hurts all within <see cref="AoeRadius"/> of its target.</summary>
    public bool IsAoeStrike;
    [Distance] public float AoeRadius = 2;
}
