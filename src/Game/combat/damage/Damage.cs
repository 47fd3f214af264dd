namespace Gameplay.Combat;

/// <summary>What a hit deals. Chances run from 0 to 1.</summary>
public struct Damage
{
    public float Value;
    public DamageType Type;
    public float CriticalChance;
    public float CriticalMultiplier;
    public bool CreateAilment;
    public float AilmentInflictChance;

    public override readonly string ToString() => $"damage:{Value}, type:{Type}, ailment:{CreateAilment}/{AilmentInflictChance}";
}
