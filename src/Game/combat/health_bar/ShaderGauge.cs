/*
 * Keeps a value and its maximum, writes their ratio to the material of its renderer, and raises
 * Updated after each change, followed by Completed when the bar is full.
 */
using UI.Gauges;

namespace Gameplay.Combat;

/// <summary>A bar in the world, filled by its renderer's material.</summary>
public sealed class ShaderGauge : Component, IGauge
{
    public const string FILL_PROPERTY_NAME = "_Fill";
    public const string FILL_COLOR_PROPERTY_NAME = "_FillColor";

    public event Action? Updated;

    public event Action? Completed;

    public Renderer Renderer => field ??= Get<Renderer>()!;

    public Color StartColor { get; private set; }

    public float CurrentValue { get; private set; }

    public float MaxValue { get; private set; }

    /// <summary>
    /// A maximum of 0 counts as full and avoids the division. 30 of 120 gives 0.25; a value above
    /// the maximum gives more than 1, as nothing is clamped.
    /// </summary>
    public float NormalizedValue => MaxValue > 0 ? CurrentValue / MaxValue : 1;

    public void Init(float value, float max)
    {
        StartColor = Renderer.Material.GetColor(FILL_COLOR_PROPERTY_NAME);
        MaxValue = max;
        UpdateDisplay(value);
    }

    public void UpdateDisplay(float value, float delta = 0)
    {
        CurrentValue = value;
        Renderer.Material.SetFloat(FILL_PROPERTY_NAME, NormalizedValue);
        Updated?.Invoke();
        // Raised by each update that finds the bar full, not just by the one that fills it.
        if (NormalizedValue >= 1)
            Completed?.Invoke();
    }

    /// <summary>Does nothing: a health bar cannot be frozen.</summary>
    public void EnableUpdate(bool value)
    {
    }

    public void SetFillColor(Color color) => Renderer.Material.SetColor(FILL_COLOR_PROPERTY_NAME, color);
}
