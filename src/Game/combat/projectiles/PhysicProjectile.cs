namespace Gameplay.Combat;

/// <summary>A projectile on a kinematic body, whose collider is off until its first throw.</summary>
public abstract class PhysicProjectile : BaseProjectile, IPhysicMove
{
    [Serialized] private RigidBody? _rbody;
    [Serialized] private Collider? _collider;

    public RigidBody Rbody => _rbody!;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        _collider?.Enabled = true;
    }

    protected override void OnCreate()
    {
        _rbody?.IsKinematic = true;
        _collider?.Enabled = false;
    }
}
