using System.Runtime.CompilerServices;

namespace Newel.Engine;

/// <summary>The space that a camera sees. Its tests err towards yes near the corners.</summary>
internal readonly struct Frustum
{
    private readonly Planes _planes;

    /// <param name="toClip">From the space in which things will be tested.</param>
    public Frustum(in Matrix4x4 toClip)
    {
        // Transposed, so that each row gives one clip coordinate of a point.
        var rows = Matrix4x4.Transpose(toClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = Plane.Normalize(new Plane(rows[3] + rows[axis]));
            _planes[axis * 2 + 1] = Plane.Normalize(new Plane(rows[3] - rows[axis]));
        }
    }

    public bool Touches(Bounds bounds)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, bounds.Center) < -Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents))
                return false;
        }

        return true;
    }

    public bool Touches(Vector3 centre, float radius)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Plane _first;
    }
}
