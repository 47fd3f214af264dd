namespace Gameplay.Combat;

/// <summary>Steers towards its target or its aim point, and can look for another target when the first is dead.</summary>
public sealed class SmoothAimProjectile : BaseProjectile, IMove, IOrient
{
    public const float MIN_DIST = 0.1f;

    [Serialized] private SpeedVariation _speedVariation;

    /// <summary>The share of the turn towards the aim that is made in one physics step.</summary>
    [Serialized, Fraction] private float _smoothing = 1;
    [Serialized] private bool _gradullayIncreaseSmoothing;
    [Serialized, Seconds] private float _baseDurationForSmoothingIncrease = 2;
    [Serialized] private bool _searchNewOnTargetLost;
    [Serialized] private Targeting _targeting;

    private Transform? _target;
    private ICombatEntity? _targetEntity;
    private IHaveHp? _targetHp;
    private Vector3 _aimPosition;
    private float _currentSmoothing;
    private float _smoothRef;
    private bool _hasTargetAtShoot;

    public bool DisableOrientation => false;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        Track(throwingParameters.AimedTarget, throwingParameters.AimedEntity, throwingParameters.AimHitPosition);
        _hasTargetAtShoot = _target is not null;
        _velocity = thrower.ThrowDirection * _speed;
        _currentSmoothing = _smoothing;
        _smoothRef = 0;
    }

    protected override void ComputeVelocity(ref Vector3 velocity, float dt)
    {
        _speedVariation.ProcessSpeed(ref _speed, _baseSpeed, _lifeTimer);
        if (_target.StillExists())
        {
            _aimPosition = _targetEntity?.Center ?? _target.Position;
        }

        if (!_target.StillExists() || _targetHp?.Hp.Value <= 0)
        {
            OnTargetLost(dt);
        }

        if (_gradullayIncreaseSmoothing)
        {
            TightenSteering(dt);
        }

        var desired = (_aimPosition - GetPosition()).Normalized() * _speed;
        velocity = Vector3.Lerp(velocity, desired, Maths.Clamp01(_currentSmoothing));
    }

    private void Track(Transform? target, ICombatEntity? entity, Vector3 aimPosition)
    {
        _target = target;
        _targetEntity = entity;
        _targetHp = target?.Get<IHaveHp>();
        _aimPosition = aimPosition;
    }

    // The spring runs on the first axis only: the smoothing is a single number.
    private void TightenSteering(float dt)
    {
        var velocity = new Vector2(_smoothRef, 0);
        var smoothing = Vectors.Spring(
            new Vector2(_currentSmoothing, 0), Vector2.UnitX, ref velocity, MathF.Max(_baseDurationForSmoothingIncrease, dt), dt);
        (_currentSmoothing, _smoothRef) = (smoothing.X, velocity.X);
    }

    private void OnTargetLost(float dt)
    {
        if (_hasTargetAtShoot && _searchNewOnTargetLost && EnemyMaster.Alive.Count > 0
            && _targeting.GetTargets(GetPosition()) is [var next, ..])
        {
            Track(next, next.Get<ICombatEntity>(), next.Position);
        }

        // At least one step's flight, or a fast projectile would jump to and fro over its aim until its time is up.
        if (Vector3.Distance(GetPosition(), _aimPosition) < MathF.Max(MIN_DIST, _speed * dt))
        {
            Destroy();
        }
    }
}
