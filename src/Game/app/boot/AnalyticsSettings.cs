/*
 * Holds two authored switches that other code can only read; unless content says otherwise, FPS
 * events are on and editor logging is off.
 */
namespace DrumvaleFramework;

/// <summary>Options of the analytics service.</summary>
public sealed class AnalyticsSettings : FrameworkModule
{
    [Serialized] private bool _logEventsSentInEditor;
    [Serialized] private bool _sendFpsEvents = true;

    public bool LogEventsSentInEditor => _logEventsSentInEditor;

    public bool SendFpsEvents => _sendFpsEvents;

    public override string EditorPrettyName => "Analytics Settings";
}
