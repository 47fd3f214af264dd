namespace Gameplay.Combat;

/// <summary>A projectile as its thrower sees it.</summary>
public interface IProjectile
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }

    void Throw(IProjectileThrower thrower, BaseProjectile.ThrowingParameters throwingParameters);
}
