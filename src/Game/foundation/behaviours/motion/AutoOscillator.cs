using Quillon;

/// <summary>Sweeps its object back and forth about a local position, for as long as it is enabled.</summary>
public sealed class AutoOscillator : Component
{
    /// <summary>Seconds for one sweep.</summary>
    [Serialized] private float _duration = 0.8f;
    [Serialized] private float _amplitude = 0.5f;
    [Serialized] private Vector3 _direction = Vector3.UnitY;
    [Serialized] private Ease.Easing _easing = Ease.Easing.InOutSin;

    /// <summary>Unset, it is where the object was authored.</summary>
    [Serialized] private Vector3? _localStartPosition;

    private Routine? _routine;

    public void Stop()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    protected override void OnEnable()
    {
        _localStartPosition ??= Transform.LocalPosition;
        _direction = _direction.Normalized();
        _routine = StartRoutine(Oscillate(_localStartPosition.Value));
    }

    protected override void OnDisable() => Stop();

    private IEnumerator<Wait> Oscillate(Vector3 centre)
    {
        var from = _direction * _amplitude / 2;
        Transform.LocalPosition = centre + from;
        yield return Wait.Seconds(_duration / 2);

        for (var time = 0f; ; time += FrameTime.Delta)
        {
            if (time >= _duration)
                (from, time) = (-from, 0);
            var progress = Maths.Clamp01(Ease.EaseByType(_easing, Maths.InverseLerp(0, _duration, time)));
            Transform.LocalPosition = centre + Vector3.Lerp(from, -from, progress);
            yield return Wait.Frame;
        }
    }
}
