using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Newel.Engine;

/// <summary>One triangle of a mesh collider, with the normal of its outer side.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) : ISupportMappable
{
    // Lets a ray that falls exactly on a shared edge hit both triangles rather than neither.
    private const float EdgeTolerance = 1e-5f;

    public Extent Box => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    /// <summary>Hits only the outer side.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, ref float length)
    {
        var approach = Vector3.Dot(direction, Normal);
        var distance = Vector3.Dot(A - origin, Normal) / approach;
        if (approach >= 0 || distance < -EdgeTolerance || distance > length || !Covers(origin + direction * distance))
        {
            return false;
        }

        length = MathF.Max(distance, 0);
        return true;
    }

    /// <summary>Whether a point lies straight above or below the triangle.</summary>
    public bool Covers(Vector3 point)
    {
        var ab = Vector3.Dot(Vector3.Cross(B - A, point - A), Normal);
        var bc = Vector3.Dot(Vector3.Cross(C - B, point - B), Normal);
        var ca = Vector3.Dot(Vector3.Cross(A - C, point - C), Normal);
        return ab >= -EdgeTolerance && bc >= -EdgeTolerance && ca >= -EdgeTolerance;
    }

    public Vector3 NearestOnEdges(Vector3 point)
    {
        var nearest = Nearer(point, NearestOnEdge(A, B, point), NearestOnEdge(B, C, point));
        return Nearer(point, nearest, NearestOnEdge(C, A, point));
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var best = Vector3.Dot(A - B, direction) > 0 ? A : B;
        result = Vector3.Dot(best - C, direction) > 0 ? best : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;

    private static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;

    private static Vector3 NearestOnEdge(Vector3 from, Vector3 to, Vector3 point) =>
        Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to)));
}
