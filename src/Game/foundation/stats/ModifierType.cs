namespace Quillon.Stats;

/// <summary>Names one of the five groups of a <see cref="StatMasterModifier"/>.</summary>
public enum ModifierType
{
    Multiplicative,
    Percentage,
    AdditivePercentage,
    PreAdditive,
    PostAdditive,
}
