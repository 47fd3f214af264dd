namespace Newel.Engine;

/// <summary>Calls foreign code so that its exception is logged and the frame goes on; broken content also quits the game.</summary>
public static class Guard
{
    /// <summary>What becomes of an exception out of foreign code.</summary>
    public static void Report(Exception exception)
    {
        if (exception.GetBaseException() is ContentException fault)
            Runtime.Fail(fault);
        else
            EngineLog.Exception(exception);
    }

    public static void Run(Action? action) => Run(action, static call => call?.Invoke());

    /// <summary>With a static lambda, this form allocates nothing.</summary>
    public static void Run<T>(T argument, Action<T>? action)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Raises an event so that one failing listener does not silence the rest.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener);
    }
}
