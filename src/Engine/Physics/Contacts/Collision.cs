namespace Newel.Engine;

/// <summary>A meeting of two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Point">Where they first touched.</param>
/// <param name="Normal">Points out of the other collider, towards the listener's.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject Owner => Collider.Owner;
}
