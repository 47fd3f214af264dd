using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>
/// A pooled thing in flight. It only works out its velocity and orientation: the move systems move it, and the reactions on
/// its template deal its damage.
/// </summary>
public abstract class BaseProjectile : Entity, IProjectile, IVelocity
{
    [Serialized, AtLeast(0)] protected float _baseSpeed = 10;
    [Serialized, Seconds] protected float _lifeTime = 5;

    protected float _lifeTimer;
    protected float _speed;
    protected Vector3 _velocity;
    protected Quaternion _orientation = Quaternion.Identity;
    protected Vector3 _inheritedVelocity;

    private bool _isThrown;
    private Routine? _destroyRoutine;

    public SceneObject SceneObject => Owner;

    public Vector3 Velocity => _velocity;

    public Quaternion Orientation => _orientation;

    public float Speed => _speed;

    public Vector3 InitialThrowDirection { get; private set; }

    public IProjectileThrower? Thrower { get; private set; }

    public Vector3 GetPosition() => Transform.Position;

    public Vector3 GetDirection() => _velocity.Normalized();

    public virtual void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        Thrower = thrower;
        _speed = _baseSpeed;
        InitialThrowDirection = thrower.ThrowDirection.Normalized();
        Transform.Position = thrower.ThrowPosition;

        // The orient system may act before the first step, and must not turn the projectile away for that frame.
        Transform.Rotation = _orientation = Rotations.Look(thrower.ThrowDirection);
        _lifeTimer = 0;
        _destroyRoutine = ObjectPool.ReleaseWithDelay(Owner, _lifeTime);
        _inheritedVelocity = throwingParameters.InheritedVelocity;
        _velocity = Vector3.Zero;
        _isThrown = true;
    }

    /// <summary>Puts the projectile back in its pool.</summary>
    public new void Destroy() => ObjectPool.Release(Owner);

    protected override void OnDisable()
    {
        base.OnDisable();
        _isThrown = false;
        RoutineService.Stop(_destroyRoutine);
        _destroyRoutine = null;
    }

    protected override void OnPhysicsStep()
    {
        if (!_isThrown)
        {
            return;
        }

        ComputeVelocity(ref _velocity, FrameTime.PhysicsStep);
        ComputeRotation(ref _orientation, FrameTime.PhysicsStep);
        _lifeTimer += FrameTime.PhysicsStep;
    }

    protected abstract void ComputeVelocity(ref Vector3 velocity, float dt);

    protected virtual void ComputeRotation(ref Quaternion orientation, float dt) => orientation = Rotations.Look(_velocity);

    /// <summary>The aim of one throw.</summary>
    public sealed class ThrowingParameters
    {
        /// <summary>Whether the throw has an aim at all.</summary>
        public bool IsValid;
        public Transform? AimedTarget;
        public ICombatEntity? AimedEntity;
        public Vector3 AimHitPosition;
        public Vector3 InheritedVelocity;
    }
}
