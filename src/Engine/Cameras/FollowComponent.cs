namespace Newel.Engine;

/// <summary>Keeps the <see cref="PlainVirtualCamera"/> beside it at an offset that turns with the target's heading.</summary>
public sealed class FollowComponent : Component
{
    public Vector3 FollowOffset = new(0, 0, -10);

    /// <summary>Seconds in which it makes up two thirds of its lag behind the target; 0 is rigid.</summary>
    public float Damping;

    private Vector3 _anchor;
    private Quaternion _heading;

    /// <summary>The turn about the vertical alone, so that a target that leans does not tip the view.</summary>
    internal static Quaternion HeadingOf(Transform target)
    {
        var forward = target.Forward;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }

    internal Vector3 Track(Transform target, bool isContinuous, out Vector3 lag)
    {
        var kept = isContinuous && Damping > 0 ? MathF.Exp(-FrameTime.Delta / Damping) : 0;
        lag = (_anchor - target.Position) * kept;
        _anchor = target.Position + lag;
        _heading = Quaternion.Slerp(HeadingOf(target), _heading, kept);
        return _anchor + _heading.Rotate(FollowOffset);
    }
}
