/*
 * Turns the contacts of its hitbox into damage events for Battlefield, carrying the damage last
 * given to SetDamage. Collisions supply their own point and normal; triggers have none, so this
 * object's position and reversed heading stand in.
 */
namespace Gameplay.Combat;

/// <summary>Makes a projectile or hazard hurt whatever it touches.</summary>
public sealed class DamageEventAction : EventAction, IOnHitEvent, IDamageVector
{
    [Serialized, AtLeast(0)] private float _forceFactor = 1;

    private BaseProjectile? _projectile;

    public Damage Damage { get; private set; }

    /// <summary>Read once, at creation, which for a projectile is before anyone has thrown it.</summary>
    public ICombatEntity? OwnerEntity { get; private set; }

    public void SetDamage(Damage damage) => Damage = damage;

    public void OnHit(Collider other)
    {
        var velocity = _projectile?.Velocity ?? Get<RigidBody>()?.Velocity;
        // With velocity (0, 0, 5) the normal is (0, 0, -1), back along the flight; with no
        // velocity to read it is the forward axis.
        Deal(other, Transform.Position, -velocity?.Normalized() ?? Transform.Forward);
    }

    public void OnCollider(Collision collision) => Deal(collision.Collider, collision.Point, collision.Normal);

    protected override void OnCreate()
    {
        base.OnCreate();
        _projectile = Get<BaseProjectile>();
        OwnerEntity = _projectile?.Thrower?.OwnerEntity;
    }

    /// <summary>
    /// Looks for the victim on the collider, then its body, then its parents; HitEntity stays null
    /// when none has one.
    /// </summary>
    private void Deal(Collider victim, Vector3 position, Vector3 normal) => Battlefield.ProcessDamage(new DamageEvent
    {
        Damage = Damage,
        Position = position,
        Normal = normal,
        ForceFactor = _forceFactor,
        HitEntity = victim.Get<IDamageable>() ?? victim.Body?.Get<IDamageable>() ?? victim.FindInParents<IDamageable>(),
        OriginEntity = OwnerEntity,
        Context = CombatContext.InCombat,
        DisplayText = true,
    });
}
