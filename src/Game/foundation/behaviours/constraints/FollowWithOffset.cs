/// <summary>Leaves its parent and trails a target at an offset, without turning with it.</summary>
public sealed class FollowWithOffset : Component
{
    [Serialized] private Transform? _toFollow;
    [Serialized] private Vector3 _offset;

    /// <summary>0 or less sticks to the target.</summary>
    [Serialized] private float _followSpeed;
    [Serialized] private bool _snapAtStart;

    public void SetTarget(Transform? target) => _toFollow = target;

    protected override void OnStart()
    {
        Transform.SetParent(null, keepWorldPose: true);
        if (!_toFollow.StillExists())
            return;
        Transform.Rotation = Quaternion.Identity;
        if (_snapAtStart)
            Transform.Position = _toFollow.Position + _offset;
    }

    protected override void OnAfterFrame()
    {
        if (!_toFollow.StillExists())
            return;
        var share = _followSpeed > 0 ? Maths.Clamp01(FrameTime.Delta * _followSpeed) : 1;
        Transform.Position = Vector3.Lerp(Transform.Position, _toFollow.Position + _offset, share);
    }
}
