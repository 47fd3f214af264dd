using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>A pool of hit points or mana between 0 and a maximum. Every reaction to a hit hangs on its events.</summary>
public sealed class StatPoolValue
{
    [AtLeast(0)] public float Value;

    /// <summary>A pool with no room starts empty and takes no hits: a hero who can neither be hurt nor die.</summary>
    [Above(0)] public float Max = 1;

    /// <summary>The maximum has been set.</summary>
    public event Action? Initialised;

    public event Action<float>? Changed;

    public event Action<DamageResult>? Damaged;

    public event Action<HealEvent>? Healed;

    /// <summary>A hit has emptied the pool; for hit points, that is death.</summary>
    public event Action? MinReached;

    /// <summary>While any vote is true, the damage path passes this pool by.</summary>
    public BoolStat IsInvicible { get; } = new(BoolStat.BoolMode.AtLeastOne, defaultValue: false);

    /// <summary>
    /// Takes a processed hit, or a payment. An empty pool ignores it, and so does any pool a hit with no effect.
    /// </summary>
    public StatModificationResult Damage(DamageResult result)
    {
        var amount = result.Damage.Value;
        if (Value <= 0 || (amount <= 0 && !result.HaveCreatedAilment))
            return new StatModificationResult(StatOperation.Add, Value, 0, 0, Max);

        var change = new StatModificationResult(StatOperation.Add, Value, -amount, 0, Max);
        Value = change.FinalValue;
        Damaged?.Invoke(result);
        Changed?.Invoke(Value);
        if (change.HasReachMin)
            MinReached?.Invoke();
        return change;
    }

    public StatModificationResult Heal(HealEvent ev)
    {
        var change = new StatModificationResult(StatOperation.Add, Value, ev.Heal.Value, 0, Max);
        Value = change.FinalValue;
        Healed?.Invoke(ev);
        Changed?.Invoke(Value);
        return change;
    }

    public StatModificationResult HealByPercentage(HealEvent ev, float percentage) =>
        Heal(ev with { Heal = new Heal { Value = Max * percentage / 100 } });

    /// <summary>Leaves the value as it is, even above the new maximum.</summary>
    public void SetMax(float max)
    {
        Max = max;
        Initialised?.Invoke();
        Changed?.Invoke(Value);
    }

    public void SetToMax()
    {
        Value = Max;
        Changed?.Invoke(Value);
    }

    /// <summary>A fraction: 1 is full.</summary>
    public float GetPercentage() => Value / Max;
}
