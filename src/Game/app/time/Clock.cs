namespace DrumvaleTools.Horalis;

/// <summary>A line of game time: the frame's delta times the clock's own rate times the global rate.</summary>
public sealed class Clock(string id, float timeRate)
{
    private float _timeRate = timeRate;
    private float _globalTimerate = Horalis.TimeRate;

    /// <summary>True when the clock pauses, false when it resumes.</summary>
    public event Action<bool>? Paused;

    /// <summary>The new effective rate.</summary>
    public event Action<float>? TimeRateUpdated;

    public string Id { get; } = id;

    /// <summary>Seconds of game time since the clock was created.</summary>
    public double Time { get; set; }

    public float TimeRate => _timeRate * _globalTimerate;

    public float DeltaTime => FrameTime.Delta * TimeRate;

    public bool IsPaused => _timeRate <= 0;

    public void SetTimeRate(float value)
    {
        _timeRate = value;
        TimeRateUpdated?.Invoke(TimeRate);
    }

    public void SetGlobalTimerate(float value)
    {
        _globalTimerate = value;
        TimeRateUpdated?.Invoke(TimeRate);
    }

    public void Pause()
    {
        SetTimeRate(0);
        Paused?.Invoke(true);
    }

    public void Resume()
    {
        SetTimeRate(1);
        Paused?.Invoke(false);
    }

    public void Update()
    {
        if (!IsPaused)
            Time += DeltaTime;
    }
}
