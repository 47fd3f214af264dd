using Quillon.Stats;

namespace Gameplay;

/// <summary>
/// How fast an agent moves: a fraction, which the AI sets, of a maximum, which combat effects modify.
/// Neither needs to know of the other.
/// </summary>
public sealed class Speed
{
    public Speed(float normalizedValue, float max)
    {
        Max = new FloatStat(max);
        Max.Changed += RaiseChanged;
        NormalizeValue = normalizedValue;
    }

    /// <summary>Reports <see cref="NormalizeValue"/>, also when only the maximum has changed.</summary>
    public event Action<float>? Changed;

    /// <summary>Units per second.</summary>
    public FloatStat Max { get; }

    /// <summary>Kept as it was set; only <see cref="GetValue"/> clamps it.</summary>
    public float NormalizeValue { get; private set; }

    public float GetValue() => Max.Value * Maths.Clamp01(NormalizeValue);

    public void SetNormalizeValue(float value)
    {
        NormalizeValue = value;
        RaiseChanged();
    }

    /// <summary>Sets the fraction from a speed in units per second.</summary>
    public void SetRawValue(float value) => SetNormalizeValue(Max.Value == 0 ? 0 : Maths.Clamp01(value / Max.Value));

    private void RaiseChanged() => Changed?.Invoke(NormalizeValue);
}
