namespace Newel.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>One message of the engine's log.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace)
{
    public bool IsError => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;

    public override string ToString() => $"[{(Kind == LogKind.Log ? "Info" : Kind)}] {Message}\n{StackTrace}".TrimEnd();
}
