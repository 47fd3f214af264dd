namespace Newel.Engine;

/// <summary>A capsule along its object's Y axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Serialized]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Serialized]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.UnitY * MathF.Max(0, Height * scale.Y / 2 - radius), radius);
    }
}
