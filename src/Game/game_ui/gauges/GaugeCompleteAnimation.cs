namespace UI.Gauges;

/// <summary>Celebrates a full gauge, which it holds frozen meanwhile.</summary>
public sealed class GaugeCompleteAnimation : GaugeAnimation
{
    public string CompletePropertyName = "Complete";

    [Serialized, Seconds] private float _duration = 1;

    private Routine? _stopRoutine;

    public void PlayComplete()
    {
        Gauge.EnableUpdate(false);
        _anim?.SetBool(CompletePropertyName, true);
        StopRoutine(_stopRoutine);
        _stopRoutine = StartRoutine(StopLater());
    }

    public void Interrupt()
    {
        StopRoutine(_stopRoutine);
        _stopRoutine = null;
        StopComplete();
    }

    public void StopComplete()
    {
        _anim?.SetBool(CompletePropertyName, false);
        Gauge.EnableUpdate(true);
    }

    protected override void OnEnable() => Gauge.Completed += PlayComplete;

    protected override void OnDisable()
    {
        Gauge.Completed -= PlayComplete;

        // The hold's routine ends with its object, which would leave the gauge frozen for good.
        if (_stopRoutine is not null)
            Interrupt();
    }

    private IEnumerator<Wait> StopLater()
    {
        yield return Wait.Seconds(_duration);
        _stopRoutine = null;
        StopComplete();
    }
}
