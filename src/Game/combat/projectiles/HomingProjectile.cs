using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>The flight that the two curving kinds share: towards a target, swerving by a curve drawn for each throw.</summary>
public abstract class HomingProjectile : BaseProjectile, IPhysicMove
{
    public const float DEFAULT_TARGET_DISTANCE = 20;

    protected Xorshift _rand;
    protected Vector3 _startPosition;
    protected Vector3 _startDirection;

    /// <summary>How far the projectile is off the straight line, over its progress.</summary>
    [Serialized] private Curve[] _balisticCurves = [];
    [Serialized] private Vector2 _amountInterval;
    [Serialized] private Curve _speedCurve = null!;
    [Serialized] private bool _randomAxis;
    [Serialized] private Vector3 _axisCurve = Vector3.UnitY;

    private Curve _balisticCurve = null!;
    private float _curveAmount;
    private Vector3 _mainCurveAxis;
    private float _totalDistance;
    private float _progressToTarget;

    public RigidBody Rbody { get; private set; } = null!;

    /// <summary>What the projectile is flying at, if anything.</summary>
    public Transform? Target { get; protected set; }

    /// <summary>How far the projectile has come, in the measure of its kind.</summary>
    protected abstract float Advance { get; }

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        _startPosition = thrower.ThrowPosition;
        _startDirection = thrower.ThrowDirection;
        _progressToTarget = 0;
        Target = ChooseTarget(throwingParameters);
        _balisticCurve = _balisticCurves[_rand.NextInt(_balisticCurves.Length)];
        _curveAmount = _rand.NextFloat(_amountInterval.X, _amountInterval.Y);
        _mainCurveAxis = _randomAxis ? DrawDirection() : DrawSide();

        // Never zero, or a throw from inside its target would have no progress to speak of.
        _totalDistance = MathF.Max(float.Epsilon, Vector3.Distance(_startPosition, GetTargetPosition()));
    }

    protected override void OnCreate() => Rbody = Get<RigidBody>()!;

    protected abstract Transform? ChooseTarget(ThrowingParameters throwingParameters);

    protected virtual Vector3 GetTargetPosition() =>
        Target?.Position ?? _startPosition + _startDirection * DEFAULT_TARGET_DISTANCE;

    protected override void ComputeVelocity(ref Vector3 velocity, float dt)
    {
        var direction = GetDirection();
        if (_progressToTarget < 1 - dt)
        {
            direction = Target.StillExists() ? (Target.Position - GetPosition()).Normalized() : _startDirection;
            _progressToTarget = Advance / _totalDistance;
            var swerve = (_balisticCurve.Evaluate(_progressToTarget) - _balisticCurve.Evaluate(_progressToTarget + dt)) / dt;
            direction = (direction + _curveAmount * swerve * _mainCurveAxis).Normalized();
        }

        velocity = direction * _speed * _speedCurve.Evaluate(_progressToTarget);
    }

    private Vector3 DrawDirection()
    {
        var z = 2 * _rand.NextFloat() - 1;
        var (sin, cos) = MathF.SinCos(MathF.Tau * _rand.NextFloat());
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
    }

    private Vector3 DrawSide()
    {
        var side = Rotations.AngleAxis(90, _startDirection).Rotate(_axisCurve);
        return (_rand.NextUInt() & 1) == 1 ? -side : side;
    }
}
