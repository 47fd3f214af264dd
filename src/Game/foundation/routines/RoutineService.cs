using DrumvaleTools.Core.Helpers;

namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>Hosts routines for code that owns no component. They outlive the scene that started them.</summary>
public sealed class RoutineService : Component
{
    private static RoutineService? _internalInstance;

    public static RoutineService Instance
    {
        get
        {
            if (!_internalInstance.StillExists())
                _internalInstance = new SceneObject(nameof(RoutineService)).Add<RoutineService>();
            return _internalInstance;
        }
    }

    public static Routine? Start(IEnumerator<Wait> routine) => Available()?.StartRoutine(routine);

    public static void Stop(Routine? routine)
    {
        if (routine is not null)
            Available()?.StopRoutine(routine);
    }

    public static void StopAll() => Instance.StopAllRoutines();

    /// <summary>Runs the action after <paramref name="delay"/> game seconds. What it throws is dropped.</summary>
    public static Routine? Delay(float delay, Action? action) => Start(DelayRoutine(delay, action));

    /// <summary>Runs the action in the next frame. What it throws is dropped.</summary>
    public static Routine? DelayOneFrame(Action? action) => Start(DelayOneFrameRoutine(action));

    public static Routine? WaitForAndExecute(Func<bool> condition, Action action, float dt = 0) =>
        Start(WaitFor(condition, action, dt));

    public static void DestroyInstance()
    {
        if (_internalInstance.StillExists())
            _internalInstance.Owner.Destroy();
        // Forgotten at once: a routine started later in this frame must not go down with the old service.
        _internalInstance = null;
    }

    public static IEnumerator<Wait> DelayRoutine(float delay, Action? action)
    {
        yield return Delayer.GameSeconds(delay);
        RunSilently(action);
    }

    public static IEnumerator<Wait> DelayOneFrameRoutine(Action? action)
    {
        yield return Wait.Frame;
        RunSilently(action);
    }

    public static IEnumerator<Wait> WaitFor(Func<bool> condition, Action action, float dt = 0) =>
        Delayer.WaitFor(condition, action, dt);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnDestroy() => StopAllRoutines();

    private static RoutineService? Available()
    {
        var service = Instance;
        if (service.StillExists())
            return service;
        EngineLog.Error("Instance do not exists");
        return null;
    }

    private static void RunSilently(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception)
        {
            // These actions outlive scenes, so whatever they were meant for may well be gone by now.
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _internalInstance = null;
}
