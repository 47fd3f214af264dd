/*
 * Sends a hook up the stair, turns it round once it has covered its range, and draws the chain
 * behind it. Each physics step runs ComputeVelocity, which scales the climbing velocity of the
 * base class by a curve and adds up the distance, and then ComputeRotation. After each frame the
 * chain points are updated and handed to the renderer. _isReturning decides the direction, the
 * curve and whether the chain grows or shrinks; Rewind resets it whenever the hook is enabled or
 * disabled.
 */
using Quillon;

namespace Gameplay.Combat;

/// <summary>Flies up the stair on a chain and comes back, dragging along whoever its cutter meets on the way down.</summary>
public sealed class Hook : FollowStairProjectile
{
    private readonly List<Vector3> _chainPoints = [];

    [Serialized, Distance] private float _rangeDistance = 10;
    [Serialized] private SceneObject _cutter = null!;
    [Serialized] private Curve _speedCurveOnGoing = null!;
    [Serialized] private Curve _speedCurveOnReturn = null!;
    [Serialized] private DestroyOnReachingPlayer _destroy = null!;
    [Serialized] private LineRenderer? _chainRenderer;
    [Serialized, AtLeast(0)] private float _maxPointDistance = 0.3f;

    /// <summary>Chain points lower than this above the owner's centre are dropped.</summary>
    [Serialized] private float _removeOffset = 0.5f;
    [Serialized] private Transform _hookScaler = null!;
    [Serialized] private BaseAnimationData<float> _scaleSettings;

    private bool _isReturning;
    private bool _hasTriggerScale;
    private Vector3 _lastPoint;
    private Vector3 _centerToProjectileOffset;
    private float _currentDistance;
    private float _timer;
    private float _goingDuration;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        _currentDistance = _timer = 0;
        // The time scale of both speed curves: a range of 10 at base speed 10 makes one second of
        // flight equal 1 on the curve.
        _goingDuration = _rangeDistance / _baseSpeed;
        // The subtraction binds tighter than the ??, so without an owner the whole offset is zero,
        // not the throw position.
        _centerToProjectileOffset = thrower.ThrowPosition - thrower.OwnerEntity?.Center ?? Vector3.Zero;
        _chainPoints.Add(_lastPoint = thrower.ThrowPosition);
        // A scale tween still running from the last flight would overwrite the starting scale.
        Tween.KillAll(_hookScaler);
        _hookScaler.LocalScale = new Vector3(_scaleSettings.From);
    }

    /// <summary>Opens the hook, once a throw.</summary>
    public void BeforeReturn()
    {
        if (!_hasTriggerScale)
        {
            _hasTriggerScale = true;
            _scaleSettings.ToUniformScale(_hookScaler);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Rewind();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Rewind();
    }

    // Drawn after the hook has moved, so that the chain never lags behind it.
    protected override void OnAfterFrame()
    {
        if (_chainRenderer is null || Thrower?.OwnerEntity is not { } owner || !owner.SceneObject.StillExists())
        {
            return;
        }

        UpdateChainPoints(owner.Center.Y);
        // The two extra points are the owner's end and the hook itself: three chain points fill
        // indices 1 to 3 of five.
        _chainRenderer.PointCount = _chainPoints.Count + 2;
        _chainRenderer.SetPoint(0, owner.Center + _centerToProjectileOffset);
        for (var i = 0; i < _chainPoints.Count; i++)
        {
            _chainRenderer.SetPoint(i + 1, _chainPoints[i]);
        }

        _chainRenderer.SetPoint(_chainPoints.Count + 1, GetPosition());
    }

    protected override void ComputeVelocity(ref Vector3 velocity, float dt)
    {
        base.ComputeVelocity(ref velocity, dt);
        // The distance is that of the earlier steps, so the hook turns on the step after it passes
        // its range.
        if (_currentDistance > _rangeDistance && !_isReturning)
        {
            TurnBack();
        }

        _timer += dt;
        var time = _timer / _goingDuration;
        // The base velocity points up the stair, so the minus sends the hook back down. After a
        // turn the timer starts from zero, and the return curve is read from its beginning.
        velocity *= _isReturning ? -_speedCurveOnReturn.Evaluate(time) : _speedCurveOnGoing.Evaluate(time);
        _currentDistance += velocity.Length() * dt;
    }

    /// <summary>
    /// Negated on the return, so that the hook comes back without turning round.
    /// </summary>
    protected override void ComputeRotation(ref Quaternion orientation, float dt) =>
        orientation = Rotations.Look(_isReturning ? -_velocity : _velocity);

    private void Rewind()
    {
        _isReturning = _hasTriggerScale = false;
        _cutter.SetActive(false);
        _chainPoints.Clear();
        _chainRenderer?.PointCount = 0;
    }

    private void TurnBack()
    {
        _isReturning = true;
        _cutter.SetActive(true);
        _destroy.Enable = true;
        BeforeReturn();
        _currentDistance = _timer = 0;
    }

    private void UpdateChainPoints(float ownerHeight)
    {
        var position = GetPosition();
        // The last point is the newest and, on a climb, the highest, so the chain is taken up from
        // its end as the hook descends.
        while (_isReturning && _chainPoints.Count > 0 && _chainPoints[^1].Y > position.Y)
        {
            _chainPoints.RemoveAt(_chainPoints.Count - 1);
        }

        if (!_isReturning && Vector3.Distance(position, _lastPoint) > _maxPointDistance)
        {
            _chainPoints.Add(_lastPoint = position);
        }

        // The oldest points are at the front; with the owner's centre at 4 and the default offset,
        // those below 4.5 go.
        while (_chainPoints.Count > 0 && _chainPoints[0].Y < ownerHeight + _removeOffset)
        {
            _chainPoints.RemoveAt(0);
        }
    }
}
