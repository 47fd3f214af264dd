namespace DrumvaleTools.Core.Helpers;

/// <summary>Deferred actions hosted by a component: they end, unrun, when it is destroyed or its object deactivated.</summary>
public static class Delayer
{
    public static Routine Delay(this Component host, float delay, Action? action) => host.StartRoutine(Delay(delay, action));

    public static Routine DelayOneFrame(this Component host, Action? action) => host.StartRoutine(DelayOneFrame(action));

    public static Routine DelayRealTime(this Component host, float delay, Action? action) =>
        host.StartRoutine(DelayRealTime(delay, action));

    public static Routine WaitForAndExecute(this Component host, Func<bool> condition, Action action, float dt = 0) =>
        host.StartRoutine(WaitFor(condition, action, dt));

    public static IEnumerator<Wait> Delay(float delay, Action? action)
    {
        yield return GameSeconds(delay);
        action?.Invoke();
    }

    public static IEnumerator<Wait> DelayOneFrame(Action? action)
    {
        yield return Wait.Frame;
        action?.Invoke();
    }

    public static IEnumerator<Wait> DelayRealTime(float delay, Action? action)
    {
        yield return Wait.RealSeconds(delay);
        action?.Invoke();
    }

    /// <summary>
    /// Tests the condition at once and then every <paramref name="dt"/> seconds (by default, one frame's time).
    /// </summary>
    public static IEnumerator<Wait> WaitFor(Func<bool> condition, Action action, float dt = 0)
    {
        var step = Wait.Seconds(dt > 0 ? dt : FrameTime.Delta);
        while (!condition())
            yield return step;
        action();
    }

    /// <summary>A wait at the present game-time rate. Later changes of the rate, a pause included, do not affect it.</summary>
    internal static Wait GameSeconds(float seconds)
    {
        var rate = Horalis.Horalis.TimeRate;
        return Wait.Seconds(rate > 0 ? seconds / rate : seconds);
    }
}
