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

    /// <summary>The point that a view looks out from, which a shake may have moved off its camera; none for a view in parallel.</summary>
    public static Vector3? EyeOf(in Matrix4x4 toClip)
    {
        // Where the clip coordinates x, y and w all vanish: the inverse takes (0, 0, 1, 0) there.
        if (!Matrix4x4.Invert(toClip, out var fromClip))
            return null;

        var eye = new Vector3(fromClip.M31, fromClip.M32, fromClip.M33);
        return MathF.Abs(fromClip.M34) > 1e-6f * eye.Length() ? eye / fromClip.M34 : null;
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
