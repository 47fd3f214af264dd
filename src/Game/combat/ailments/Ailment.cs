namespace Gameplay.Combat;

/// <summary>The rules of one kind of ailment: how long it lasts, what each tick costs and how much it slows.</summary>
public readonly record struct Ailment(AilmentType Type)
{
    public const float PHYSIC_DOT_SCALING = 0.1f, MIN_BLEED_DOT = 1, MAX_BLEED_DOT = 5;
    public const float FIRE_DOT_SCALING = 0.1f, MIN_BURN_DOT = 1, MAX_BURN_DOT = 5;
    public const float ACID_DOT_SCALING = 0.1f, MIN_POISON_DOT = 1, MAX_POISON_DOT = 5;
    public const float FREEZE_DURATION_SCALING = 0.05f, MIN_FREEZE_DURATION = 3, MAX_FREEZE_DURATION = 3;
    public const float SHOCK_DURATION_SCALING = 0.05f, MIN_SHOCK_DURATION = 2, MAX_SHOCK_DURATION = 2;
    public const float BASE_DOT_DURATION = 3;
    public const float HINDER_DURATION = 4;
    public const float STAGGER_DURATION = 0.5f;

    public float GetDuration(float damage) => Type switch
    {
        AilmentType.Bleed or AilmentType.Burn or AilmentType.Poison => BASE_DOT_DURATION,
        AilmentType.Freeze => Math.Clamp(FREEZE_DURATION_SCALING * damage, MIN_FREEZE_DURATION, MAX_FREEZE_DURATION),
        AilmentType.Shock => Math.Clamp(SHOCK_DURATION_SCALING * damage, MIN_SHOCK_DURATION, MAX_SHOCK_DURATION),
        AilmentType.Hinder => HINDER_DURATION,
        AilmentType.Stagger => STAGGER_DURATION,
        _ => 0,
    };

    /// <summary>The damage of one tick, which is never critical and never inflicts a further ailment.</summary>
    public Damage GetDot(Damage originDamage) => new()
    {
        Value = Type switch
        {
            AilmentType.Bleed => Math.Clamp(PHYSIC_DOT_SCALING * originDamage.Value, MIN_BLEED_DOT, MAX_BLEED_DOT),
            AilmentType.Burn => Math.Clamp(FIRE_DOT_SCALING * originDamage.Value, MIN_BURN_DOT, MAX_BURN_DOT),
            AilmentType.Poison => Math.Clamp(ACID_DOT_SCALING * originDamage.Value, MIN_POISON_DOT, MAX_POISON_DOT),
            _ => 0,
        },
        Type = originDamage.Type,
        CriticalMultiplier = 1,
    };

    /// <summary>The factor on movement and attack speed.</summary>
    public float GetSpeedDebuff() => Type switch
    {
        AilmentType.Freeze or AilmentType.Shock or AilmentType.Stagger => 0,
        AilmentType.Hinder => 0.7f,
        _ => 1,
    };
}
