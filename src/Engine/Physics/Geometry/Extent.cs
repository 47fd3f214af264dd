/*
 * Gives the physics code its upright boxes: made around a centre, joined, moved and grown into
 * search boxes, then tested against each other or a ray. Each operation returns a new box and
 * leaves its source as it was.
 */
namespace Newel.Engine;

/// <summary>An upright box kept as its two corners, the form in which overlap tests are cheapest.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Extent Around(Vector3 center, Vector3 halfSize) => new(center - halfSize, center + halfSize);

    /// <summary>The upright box around a turned one.</summary>
    public static Extent Around(Vector3 center, Vector3 halfSize, Quaternion rotation) => Around(
        center,
        Vector3.Abs(rotation.Rotate(Vector3.UnitX)) * halfSize.X
        + Vector3.Abs(rotation.Rotate(Vector3.UnitY)) * halfSize.Y
        + Vector3.Abs(rotation.Rotate(Vector3.UnitZ)) * halfSize.Z);

    /// <summary>
    /// Boxes that only share a face overlap too.
    /// </summary>
    public bool Overlaps(in Extent other) =>
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Extent With(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Moved(Vector3 offset) => new(Min + offset, Max + offset);

    /// <summary>
    /// The margin goes on every side, so a size of 1 grown by 0.5 becomes 2.
    /// </summary>
    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Narrows the stretch of ray inside all three pairs of faces. It starts at 0, so a box behind
    /// the origin is missed and one around it is crossed.
    /// </summary>
    public bool IsCrossedBy(Vector3 origin, Vector3 direction, float length)
    {
        var enter = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never meets them, and dividing could give 0 / 0.
            if (direction[axis] == 0)
            {
                if (origin[axis] < Min[axis] || origin[axis] > Max[axis])
                {
                    return false;
                }

                continue;
            }

            var toMin = (Min[axis] - origin[axis]) / direction[axis];
            var toMax = (Max[axis] - origin[axis]) / direction[axis];
            // Between faces at 2 and 4, a ray from 0 with direction 0.5 is inside from 4 to 8.
            enter = MathF.Max(enter, MathF.Min(toMin, toMax));
            length = MathF.Min(length, MathF.Max(toMin, toMax));
        }

        return enter <= length;
    }
}
