namespace Newel.Engine;

/// <summary>A ball. It grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Serialized]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
