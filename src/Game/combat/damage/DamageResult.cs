namespace Gameplay.Combat;

/// <summary>A hit after its multipliers and rolls.</summary>
public struct DamageResult
{
    public DamageEvent Event;
    public bool IsCritical;
    public bool HaveCreatedAilment;

    /// <summary>The ailment of the hit's element, whether or not the roll gave it.</summary>
    public AilmentType AilmentType;

    public readonly Damage Damage => Event.Damage;

    public override readonly string ToString() =>
        $"damage result:{Damage}, isCrit:{IsCritical}, ailment:{HaveCreatedAilment}/{AilmentType}";
}
