/// <summary>Carries its object along an arc to a place, without physics.</summary>
public sealed class JumpAnimation : Component
{
    /// <summary>Warps time before the altitude is looked up; unauthored, time runs evenly.</summary>
    [Serialized] private Curve _jumpSmoothCurve = Curve.Linear;

    /// <summary>The height along the way, a fraction of the jump's; unauthored, the object slides without rising.</summary>
    [Serialized] private Curve _jumpAltitudeCurve = new();
    [Serialized] private Vector3 _jumpAxis = Vector3.UnitY;

    private Routine? _jumpRoutine;

    public event Action? JumpStarted;

    public event Action? JumpEnded;

    public void KinematicJump(float duration, float jumpHeight, Vector3 endPos, Action? atEnd = null) =>
        _jumpRoutine = StartRoutine(Jump(duration, jumpHeight, endPos, atEnd));

    /// <summary>Leaves the object where it is, and announces no end.</summary>
    public void StopJump() => StopRoutine(_jumpRoutine);

    private IEnumerator<Wait> Jump(float duration, float jumpHeight, Vector3 endPos, Action? atEnd)
    {
        JumpStarted?.Invoke();
        var start = Transform.Position;
        for (var time = 0f; time < duration; time += FrameTime.Delta)
        {
            var progress = time / duration;
            var height = _jumpAltitudeCurve.Evaluate(_jumpSmoothCurve.Evaluate(progress)) * jumpHeight;
            Transform.Position = Vector3.Lerp(start, endPos, progress) + _jumpAxis * height;
            yield return Wait.Frame;
        }
        Transform.Position = endPos;
        atEnd?.Invoke();
        JumpEnded?.Invoke();
    }
}
