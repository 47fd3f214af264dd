namespace Newel.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    /// <summary>Its sides, in metres. A box of a negative side holds nothing, and a boundless one everything.</summary>
    [Serialized, Distance]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override (Vector3 Core, float Radius) Measure(Vector3 scale) => (Size * scale / 2, 0);
}
