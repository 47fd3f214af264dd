namespace DrumvaleTools.TouchInput;

/// <summary>Drives the one <see cref="TouchManager"/> every frame while input is active. The newest handler wins.</summary>
public class TouchInputHandler : Component
{
    public const bool USE_CURSOR_MODE = false;

    private static TouchManager? _touchManager;

    public TouchManagerSettings Settings = new();
    public bool autoEnabledOnStart;

    private Routine? _delayedActivation;

    public static TouchInputHandler? INSTANCE { get; private set; }

    /// <summary>Built at its first use, from the current handler's settings or, with no handler yet, the defaults.</summary>
    public static TouchManager TOUCH_MANAGER => _touchManager ??= new TouchManager(INSTANCE?.Settings ?? new());

    public bool IsInputActive { get; private set; }

    public bool PlayerControllerReady => true;

    public virtual void Initialise() => SetActive(true);

    public void SetActive(bool value)
    {
        StopRoutine(_delayedActivation);
        IsInputActive = value;
    }

    public void SetActiveWithDelay(bool value, float delay)
    {
        StopRoutine(_delayedActivation);
        _delayedActivation = StartRoutine(SetActiveAfter(delay, value));
    }

    protected override void OnCreate()
    {
        if (INSTANCE.StillExists())
            INSTANCE.Owner.Destroy();

        INSTANCE = this;
        if (autoEnabledOnStart)
            SetActive(true);
    }

    protected override void OnFrame()
    {
        // A replaced handler lasts to the end of its frame, and must not report the same touches again.
        if (IsInputActive && INSTANCE == this)
            TOUCH_MANAGER.UpdateTouch();
    }

    private IEnumerator<Wait> SetActiveAfter(float seconds, bool value)
    {
        yield return Wait.Seconds(seconds);
        IsInputActive = value;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (INSTANCE, _touchManager) = (null, null);
}
