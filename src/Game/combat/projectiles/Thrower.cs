using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Takes projectiles from their pool, hands them their damage and sends them off.</summary>
public class Thrower(IProjectile template, ICombatAgent? owner) : IProjectileThrower
{
    /// <summary>Raised when a projectile has been placed, just before it flies.</summary>
    public event Action<IProjectile>? Thrown;

    public ICombatAgent? OwnerEntity => owner;

    public Vector3 ThrowPosition { get; private set; }

    public Vector3 ThrowDirection { get; private set; }

    /// <summary>Throws at a target or, without one, just along the direction.</summary>
    public virtual void Shoot(ProjectileAttackInfo info, Damage damage, Vector3 position, Vector3 direction, Transform? target) =>
        Throw(damage, position, direction, !target.StillExists() ? new() : new()
        {
            IsValid = true,
            AimHitPosition = target.Position,
            AimedTarget = target,
            AimedEntity = target.Get<ICombatEntity>(),
        });

    public virtual void Shoot(
        ProjectileAttackInfo info, Damage damage, Vector3 position, Vector3 direction, Vector3 aimPosition) =>
        Throw(damage, position, direction, new() { IsValid = true, AimHitPosition = aimPosition });

    private void Throw(Damage damage, Vector3 position, Vector3 direction, BaseProjectile.ThrowingParameters parameters)
    {
        ThrowPosition = position;
        ThrowDirection = direction;
        if (ObjectPool.GetAt(template.SceneObject, position, Rotations.Look(direction))?.Get<IProjectile>() is not { } projectile)
        {
            return;
        }

        projectile.SceneObject.Get<IDamageVector>()?.SetDamage(damage);
        projectile.Transform.LocalScale = Vector3.One;
        Thrown?.Invoke(projectile);
        projectile.Throw(this, parameters);
    }
}
