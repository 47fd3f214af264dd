namespace Gameplay.Combat;

/// <summary>An origin that follows a transform.</summary>
public sealed class TransformBasedOrigin(Transform transform) : IOrigin
{
    public Transform Transform => transform;

    public Vector3 GetPosition() => transform.Position;

    public Vector3 GetDirection() => transform.Forward;
}
