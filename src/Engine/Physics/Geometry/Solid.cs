using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Newel.Engine;

/// <summary>
/// Everything within a radius of a box. That one form is a sphere when the box is a point, a capsule when it is a line and a
/// plain box when the radius is zero, so the three colliders share all their geometry.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Core, float Radius) : ISupportMappable
{
    public const int MaxProbes = 8;

    private const float CornerRadius = 0.05f;
    private const float Tiny = 1e-6f;

    public Extent Box =>
        Core == Vector3.Zero ? Extent.Around(Center, new Vector3(Radius)) : Extent.Around(Center, Core, Rotation).Grown(Radius);

    /// <summary>Half the size across the thinnest part.</summary>
    public float Thickness => MathF.Min(Core.X, MathF.Min(Core.Y, Core.Z)) + Radius;

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public SurfacePoint Nearest(Vector3 point)
    {
        var local = Quaternion.Conjugate(Rotation).Rotate(point - Center);
        var outward = local - Vector3.Clamp(local, -Core, Core);
        var distance = outward.Length();
        if (distance > Tiny)
        {
            outward /= distance;
        }
        else
        {
            var depth = Core - Vector3.Abs(local);
            var axis = depth.Y <= depth.X && depth.Y <= depth.Z && Core.Y <= Core.X ? 1 : depth.X <= depth.Z ? 0 : 2;
            outward = Vector3.Zero;
            outward[axis] = local[axis] < 0 ? -1 : 1;
            distance = -depth[axis];
        }

        var normal = Rotation.Rotate(outward);
        return new SurfacePoint(point - normal * (distance - Radius), normal, distance - Radius);
    }

    public bool Overlaps(in Solid other)
    {
        if (other.Core == Vector3.Zero)
        {
            return Nearest(other.Center).Distance <= other.Radius;
        }

        return Core == Vector3.Zero
            ? other.Nearest(Center).Distance <= Radius
            : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Center, other.Center);
    }

    public bool CastRay(Vector3 origin, Vector3 direction, ref float length, out Vector3 normal)
    {
        var isHit = NarrowPhase.RayCast(this, Rotation, Center, origin, direction, out var distance, out _);
        if (!isHit || distance <= 0 || distance > length)
        {
            normal = default;
            return false;
        }

        length = distance;
        normal = Nearest(origin + direction * distance).Normal;
        return true;
    }

    /// <summary>The balls on which the solid rests: itself, the two ends of a capsule or the corners of a box.</summary>
    public int GetProbes(Span<Vector3> centers, out float radius)
    {
        radius = Radius > 0 ? Radius : MathF.Min(CornerRadius, Thickness);
        var reach = Radius > 0 ? Core : Core - new Vector3(radius);
        centers[0] = Center;
        var count = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            if (reach[axis] <= Tiny)
            {
                continue;
            }

            var arm = Vector3.Zero;
            arm[axis] = reach[axis];
            arm = Rotation.Rotate(arm);
            for (var i = 0; i < count; i++)
            {
                centers[count + i] = centers[i] + arm;
                centers[i] -= arm;
            }

            count *= 2;
        }

        return count;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(Core, direction) + ((Vector3)direction).Normalized() * Radius;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
