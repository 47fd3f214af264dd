/// <summary>Runs <see cref="ExecuteUpdate"/> at its own rate, or every frame when frames are slower than that.</summary>
public class CustomLooper : Component
{
    public bool autoStartLoop;

    /// <summary>Steps per second.</summary>
    [Above(0)] public float updateFrequency = 30;

    private float _delta;
    private Wait _waitDelta;
    private Routine? loopRoutine;

    public void BeginLoop()
    {
        // Ends a loop already running, as two at once would call ExecuteUpdate at twice the rate.
        EndLoop();
        loopRoutine = StartRoutine(Loop());
    }

    public void EndLoop()
    {
        StopRoutine(loopRoutine);
        loopRoutine = null;
    }

    protected virtual void ExecuteUpdate(float dt)
    {
    }

    protected override void OnEnable()
    {
        // The rate is taken over here, so a later change to updateFrequency waits for the next
        // enabling.
        _delta = 1 / updateFrequency;
        _waitDelta = Wait.Seconds(_delta);
        if (autoStartLoop)
            BeginLoop();
    }

    protected override void OnDisable() => EndLoop();

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            // At 30 steps per second and 60 frames, a step is given 0.033 and waits that long; at
            // 20 frames it is given the frame's 0.05 and runs again next frame.
            ExecuteUpdate(Math.Max(_delta, FrameTime.Delta));
            yield return _delta < FrameTime.Delta ? Wait.Frame : _waitDelta;
        }
    }
}
