/*
 * Launches a physics body with a single change of velocity, then leaves its path to the physics
 * engine, so the per-step velocity hook stays empty.
 */
namespace Gameplay.Combat;

/// <summary>Is given one push and then left to gravity.</summary>
public sealed class BalisticProjectile : BaseProjectile
{
    public RigidBody Rbody { get; private set; } = null!;

    public override void Throw(IProjectileThrower thrower, ThrowingParameters throwingParameters)
    {
        base.Throw(thrower, throwingParameters);
        Rbody.UseGravity = true;
        Rbody.IsKinematic = false;
        // The body must already be non-kinematic here, and the push adds to its velocity, which is
        // why OnEnable zeroes it.
        Rbody.AddForce(thrower.ThrowDirection * _baseSpeed, ForceMode.VelocityChange);
    }

    protected override void OnCreate() => Rbody = Get<RigidBody>()!;

    protected override void OnEnable()
    {
        base.OnEnable();
        Rbody.Velocity = Vector3.Zero;
    }

    protected override void ComputeVelocity(ref Vector3 velocity, float dt)
    {
    }
}
