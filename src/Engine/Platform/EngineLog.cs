using System.Diagnostics;

namespace Newel.Engine;

/// <summary>The stream of messages that the log file, the debugger and the tests listen to.</summary>
public static class EngineLog
{
    private static bool _isRaising;

    /// <summary>Listeners are dropped when the engine shuts down, so one added before the start hears the whole run.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Raise(new LogEntry(LogKind.Log, message, ""));

    public static void Warning(string message) => Raise(new LogEntry(LogKind.Warning, message, ""));

    public static void Error(string message) => Raise(new LogEntry(LogKind.Error, message, new StackTrace(1).ToString()));

    public static void Exception(Exception exception) => Raise(new LogEntry(
        LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", $"{exception.InnerException}\n{exception.StackTrace}".Trim('\n')));

    internal static void DropListeners() => Logged = null;

    private static void Raise(LogEntry entry)
    {
        // A listener that logs would otherwise call itself for ever.
        if (_isRaising)
            return;

        _isRaising = true;
        try
        {
            Logged?.Invoke(entry);
        }
        finally
        {
            _isRaising = false;
        }
    }
}
