namespace UI.Gauges;

/// <summary>A bar that shows a value between 0 and a maximum.</summary>
public interface IGauge
{
    event Action? Updated;

    /// <summary>Raised after <see cref="Updated"/> whenever the bar stands at its end.</summary>
    event Action? Completed;

    /// <summary>In the caller's units.</summary>
    float CurrentValue { get; }

    float NormalizedValue { get; }

    void Init(float value, float max);

    void UpdateDisplay(float value, float delta = 0);

    /// <summary>False freezes the bar; true shows the last value that it was given meanwhile.</summary>
    void EnableUpdate(bool value);
}
