using System.Diagnostics.CodeAnalysis;

namespace Quillon.Stats;

/// <summary>A base value under modifiers, recomputed when they change so that reading it costs nothing.</summary>
public abstract class Stat<T> where T : struct
{
    protected readonly T _baseValue;
    protected T _value;

    protected Stat(T baseValue, StatMasterModifier? masterModifier = null)
    {
        _baseValue = baseValue;
        SetModifier(masterModifier ?? new StatMasterModifier());
    }

    /// <summary>Raised after every recomputation, whether or not the value moved.</summary>
    public event Action? Changed;

    public T Value => _value;

    public T BaseValue => _baseValue;

    public StatMasterModifier Modifier { get; set; }

    [MemberNotNull(nameof(Modifier))]
    public void SetModifier(StatMasterModifier master)
    {
        Modifier = master;
        master.Init(UpdateValue);
        master.Changed = UpdateValue;
        UpdateValue();
    }

    public override string ToString() => $"{base.ToString()}\n base = {_baseValue}\n value = {_value}\n modifier:\n {Modifier}";

    public virtual void UpdateValue() => Changed?.Invoke();
}
