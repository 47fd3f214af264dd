using DrumvaleTools.Core;

namespace Analytics;

/// <summary>Listens to some of the game's events, and sends an analytics event for each.</summary>
public abstract class AnalyticsModule : IModule
{
    public abstract void Initialise();

    public virtual void Dispose()
    {
    }

    protected static OrderedDictionary<string, object?> GetBaseEvent() => AnalyticsService.GetBaseEvent();

    protected static void Send(string tag, OrderedDictionary<string, object?> eventDictionary, string color = "") =>
        AnalyticsService.Send(tag, eventDictionary, color);

    /// <summary>Sends the base keys followed by the given ones.</summary>
    protected static void Send(string tag, params ReadOnlySpan<(string Key, object? Value)> values)
    {
        var eventDictionary = GetBaseEvent();
        foreach (var (key, value) in values)
            eventDictionary.Add(key, value);

        Send(tag, eventDictionary);
    }

    /// <summary>Waves are reported as steps that count from 1.</summary>
    protected static (string, object?) Step(int waveIndex) => ("step_index", $"{waveIndex + 1}");
}
