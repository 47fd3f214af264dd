namespace Newel.Engine;

/// <summary>The space that a camera sees.</summary>
internal readonly struct Frustum(in Matrix4x4 worldToClip)
{
    // Transposed, so that each row gives one clip coordinate of a point.
    private readonly Matrix4x4 _rows = Matrix4x4.Transpose(worldToClip);

    /// <summary>Errs towards yes near the corners.</summary>
    public bool Touches(Bounds bounds)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (IsBehind(_rows[3] + _rows[axis], bounds) || IsBehind(_rows[3] - _rows[axis], bounds))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsBehind(Vector4 plane, Bounds bounds)
    {
        var normal = plane.AsVector3();
        return Vector3.Dot(normal, bounds.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), bounds.Size / 2f) < 0f;
    }
}
