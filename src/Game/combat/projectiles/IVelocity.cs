namespace Gameplay.Combat;

/// <summary>Something that moves, and can say how fast.</summary>
public interface IVelocity
{
    Vector3 Velocity { get; }
}
