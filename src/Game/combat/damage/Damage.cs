namespace Gameplay.Combat;

/// <summary>What a hit deals. Chances run from 0 to 1.</summary>
public struct Damage
{
    [AtLeast(0)] public float Value;
    public DamageType Type;
    [Fraction] public float CriticalChance;
    [AtLeast(0)] public float CriticalMultiplier;
    public bool CreateAilment;
    [Fraction] public float AilmentInflictChance;

    public override readonly string ToString() => $"damage:{Value}, type:{Type}, ailment:{CreateAilment}/{AilmentInflictChance}";
}
