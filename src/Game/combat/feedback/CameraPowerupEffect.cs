namespace Gameplay.Combat;

/// <summary>Kicks the field of view of the virtual camera on its object when a card is played. It runs in real time.</summary>
public sealed class CameraPowerupEffect : Component
{
    [Serialized, Seconds] private float _duration;
    [Serialized] private Curve _curve = Curve.Linear;

    /// <summary>The field of view at full kick.</summary>
    [Serialized] private float _fov;

    private float _baseFov;
    private VirtualCamera _cam = null!;

    public void Play()
    {
        // The camera is switched off whenever it is not the live one.
        if (IsRunning)
            StartRoutine(Kick());
    }

    public void ResetEffect() => _cam?.FieldOfView = _baseFov;

    protected override void OnCreate()
    {
        _cam = Get<VirtualCamera>()!;
        _baseFov = _cam.FieldOfView;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ResetEffect();
    }

    private IEnumerator<Wait> Kick()
    {
        for (var elapsed = 0f; elapsed < _duration; elapsed += FrameTime.UnscaledDelta)
        {
            _cam.FieldOfView = Maths.Lerp(_baseFov, _fov, _curve.Evaluate(elapsed / _duration));
            yield return Wait.Frame;
        }
    }
}
