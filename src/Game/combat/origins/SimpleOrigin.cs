namespace Gameplay.Combat;

/// <summary>An origin that stays put.</summary>
public sealed class SimpleOrigin(Vector3 position, Vector3 direction) : IOrigin
{
    public Vector3 GetPosition() => position;

    public Vector3 GetDirection() => direction;
}
