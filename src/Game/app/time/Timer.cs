namespace DrumvaleTools.Horalis;

/// <summary>Counts once from 0 to a duration on a clock, reporting its progress on the way.</summary>
public sealed class Timer(Clock clock, string id, float duration, bool persistant)
{
    private float _time;
    private bool _isRunning = true;

    /// <summary>The progress, 0 to 1, after each advance.</summary>
    public event Action<float>? Updated;

    public event Action? Completed;

    public Clock Clock { get; } = clock;

    public string Id { get; } = id;

    public float Duration { get; } = duration;

    public bool Persistant { get; } = persistant;

    public float DeltaTime => Clock.DeltaTime;

    public bool IsFinished() => Duration <= _time;

    public float Progression() => Duration > 0 ? Maths.Clamp01(_time / Duration) : 1;

    /// <returns>Whether the timer completed in this advance.</returns>
    public bool Update()
    {
        if (!_isRunning)
            return false;

        _time += DeltaTime;
        Updated?.Invoke(Progression());
        return Check();
    }

    /// <summary>Completes the timer if its time is up, on every such call.</summary>
    public bool Check()
    {
        if (!IsFinished())
            return false;

        _time = Duration;
        _isRunning = false;
        Completed?.Invoke();
        return true;
    }
}
