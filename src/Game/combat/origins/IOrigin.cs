namespace Gameplay.Combat;

/// <summary>Where an attack comes from, and which way it faces.</summary>
public interface IOrigin
{
    Vector3 GetPosition();

    Vector3 GetDirection();
}
