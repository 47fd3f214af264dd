namespace Newel.Engine;

/// <summary>Calls foreign code so that its exception is logged and the frame goes on.</summary>
public static class Guard
{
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
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Raises an event so that one failing listener does not silence the rest.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener);
    }
}
