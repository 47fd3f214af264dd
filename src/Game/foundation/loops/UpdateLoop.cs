using DrumvaleTools.Horalis;

/// <summary>Calls an action every <c>dt</c> seconds on a host component: seconds of its clock, when it is given one.</summary>
public sealed class UpdateLoop : IDisposable
{
    private readonly Component _host;
    private readonly Action<float> _update;
    private readonly float _dt;
    private readonly Clock? _clock;
    private Wait _updateWait;
    private Routine? _routine;

    public UpdateLoop(Component host, Action<float> update, float dt, Clock? clock = null)
    {
        _host = host;
        _update = update;
        _dt = dt;
        _clock = clock;
        OnTimeRateChange(clock?.TimeRate ?? 1);
    }

    public bool IsRunning { get; private set; }

    /// <summary>Starts, or restarts, the loop. The first call comes one interval from now.</summary>
    public void Start()
    {
        Dispose();
        if (_clock is not null)
        {
            _clock.TimeRateUpdated += OnTimeRateChange;
            OnTimeRateChange(_clock.TimeRate);
        }
        if (_host.StillExists())
            _routine = _host.StartRoutine(Update());
        IsRunning = true;
    }

    /// <summary>Stops the loop; it may be started again.</summary>
    public void Dispose()
    {
        if (_clock is not null)
            _clock.TimeRateUpdated -= OnTimeRateChange;
        if (_routine is not null && _host.StillExists())
            _host.StopRoutine(_routine);
        _routine = null;
        IsRunning = false;
    }

    // While paused the loop keeps its plain interval, so that it notices the resume.
    private void OnTimeRateChange(float timeRate) => _updateWait = Wait.Seconds(timeRate > 0 ? _dt / timeRate : _dt);

    private IEnumerator<Wait> Update()
    {
        while (true)
        {
            yield return _updateWait;
            if (IsRunning && _clock is not { IsPaused: true })
                _update(_dt);
        }
    }
}
