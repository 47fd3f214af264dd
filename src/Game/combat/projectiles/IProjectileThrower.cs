namespace Gameplay.Combat;

/// <summary>A thrower as its projectile sees it, at the moment of the throw.</summary>
public interface IProjectileThrower
{
    /// <summary>Who attacks; none when the thrower is a piece of scenery.</summary>
    ICombatAgent? OwnerEntity { get; }

    Vector3 ThrowPosition { get; }

    Vector3 ThrowDirection { get; }
}
