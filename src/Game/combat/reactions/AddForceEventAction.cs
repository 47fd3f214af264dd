/*
 * Frees this object's rigid body from kinematic control and pushes it along a direction that
 * depends on the event: the normal for a collision, damage or death, and the line away from the
 * other object for a trigger.
 */
using Quillon;

namespace Gameplay.Combat;

/// <summary>Lets its own rigid body loose and throws it.</summary>
public sealed class AddForceEventAction : EventAction, IOnHitEvent, IOnDamageEvent, IOnDeathEvent
{
    [Serialized] private float _force = 300;
    [Serialized] private float _torque;

    private RigidBody _body = null!;

    public void OnCollider(Collision collision) => Throw(collision.Normal);

    public void OnHit(Collider other) => Throw((_body.CenterOfMass - other.Transform.Position).Normalized());

    public void OnDamage(DamageResult result) => Throw(result.Event.Normal);

    public void OnDeath(IHaveHp entity, DamageResult result) => Throw(result.Event.Normal);

    protected override void OnCreate()
    {
        base.OnCreate();
        _body = Get<RigidBody>()!;
    }

    private void Throw(Vector3 direction)
    {
        // Comes first because a kinematic body does not respond to forces.
        _body.IsKinematic = false;
        _body.UseGravity = true;
        _body.AddForce(direction * _force);
        if (_torque > 0)
            _body.AddTorque(MathExtension.RandomVector3(Vector3.One) * _torque);
    }
}
