using DrumvaleTools.Horalis;

namespace Gameplay;

/// <summary>Runs the clip player beside it at the rate of a game-time clock, so that a pause holds the pose.</summary>
public sealed class AnimatorClock : Component
{
    private ClipPlayer? _anim;
    private Clock? _clock;

    private ClipPlayer Anim => _anim ??= Get<ClipPlayer>()!;

    public void RegisterClock(Clock clock)
    {
        Clear();
        _clock = clock;
        SetRate(clock.TimeRate);
        clock.TimeRateUpdated += SetRate;
    }

    public void Clear()
    {
        _clock?.TimeRateUpdated -= SetRate;
        _clock = null;
    }

    protected override void OnEnable()
    {
        if (_clock is null)
        {
            SetRate(Horalis.TimeRate);
        }
        else
        {
            RegisterClock(_clock);
        }
    }

    // The clock is remembered: an agent registers it only once, and a pooled enemy must still pause in its next life.
    protected override void OnDisable() => _clock?.TimeRateUpdated -= SetRate;

    protected override void OnDestroy() => Clear();

    private void SetRate(float rate) => Anim.Speed = rate;
}
