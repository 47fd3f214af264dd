namespace Newel.Engine;

/// <summary>What spheres, capsules and boxes share. Only these can be the shape of a moving body or a trigger.</summary>
public abstract class ConvexCollider : Collider
{
    /// <summary>Near its object: a trigger far off its figure is one that nothing ever walks into.</summary>
    [Serialized, Within(-10, 10)]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    internal Solid Solid { get; private set; }

    internal override float Reach => Solid.Core.Length() + Solid.Radius;

    internal override bool Overlaps(in Solid solid) => Solid.Overlaps(solid);

    internal override bool CastRay(Vector3 origin, Vector3 direction, ref float length, out Vector3 normal)
    {
        normal = default;
        return Box.IsCrossedBy(origin, direction, length) && Solid.CastRay(origin, direction, ref length, out normal);
    }

    internal override int FindSurface(Vector3 point, float range, Span<SurfacePoint> found)
    {
        found[0] = Solid.Nearest(point);
        return found[0].Distance <= range ? 1 : 0;
    }

    private protected override Extent Place(in Matrix4x4 localToWorld)
    {
        var (core, radius) = Measure(ScaleOf(localToWorld));
        Solid = new Solid(Vector3.Transform(Center, localToWorld), Transform.Rotation, core, radius);
        return Solid.Box;
    }

    private protected abstract (Vector3 Core, float Radius) Measure(Vector3 scale);
}
