namespace DrumvaleTools.Horalis;

/// <summary>Becomes ready a duration of its clock's time after each use.</summary>
public sealed class Cooldown(Clock clock, string id, float duration)
{
    private float _time;
    private bool _isRunning = true;

    public event Action? Ready;

    public event Action? Used;

    public string Id { get; } = id;

    public Clock Clock { get; set; } = clock;

    public float Duration { get; set; } = duration;

    public bool IsReady() => Duration <= _time;

    public void Use()
    {
        _time = 0;
        _isRunning = true;
        Used?.Invoke();
    }

    public void Pause() => _isRunning = false;

    public void Resume() => _isRunning = true;

    public void Reset() => _time = 0;

    /// <summary>Skips the wait without raising <see cref="Ready"/>.</summary>
    public void SetReady() => _time = Duration;

    /// <returns>Whether the cooldown became ready in this advance.</returns>
    public bool Update()
    {
        if (!_isRunning || IsReady())
            return false;

        _time += Clock.DeltaTime;
        if (!IsReady())
            return false;

        _time = Duration;
        Ready?.Invoke();
        return true;
    }

    public override string ToString() => $"cd:{Id}, dt:{Duration}, is running:{_isRunning}";
}
