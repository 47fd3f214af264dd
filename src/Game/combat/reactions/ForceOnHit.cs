namespace Gameplay.Combat;

/// <summary>Shoves the rigid bodies that a moving object runs into, the way it is going.</summary>
public sealed class ForceOnHit : Component
{
    [Serialized] private Hitbox _hitbox = null!;
    [Serialized] private float _force = 100;
    [Serialized] private bool _scaleWithVelocity;

    private IVelocity _mover = null!;

    protected override void OnCreate()
    {
        _mover = Get<IVelocity>()!;
        _hitbox.Hit += OnHit;
    }

    protected override void OnDestroy() => _hitbox.Hit -= OnHit;

    private void OnHit(Collider other) =>
        other.Body?.AddForce((_scaleWithVelocity ? _mover.Velocity : _mover.Velocity.Normalized()) * _force);
}
