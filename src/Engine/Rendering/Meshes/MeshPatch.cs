namespace Newel.Engine;

/// <summary>
/// A run of a mesh's triangles that lie close together and face roughly one way, and so can be skipped together: at any moment
/// most of a large mesh is out of the picture or turned away.
/// </summary>
/// <param name="Facing">The mean of the triangles' normals.</param>
/// <param name="Spread">The cosine and sine of the widest angle between a normal and that mean.</param>
/// <param name="Recess">How far at most the plane of a triangle lies behind the centre.</param>
internal readonly record struct MeshPatch(
    int FirstIndex, int IndexCount, Vector3 Centre, float Radius, Vector3 Facing, Vector2 Spread, float Recess)
{
    /// <summary>A mesh with fewer triangles is drawn whole.</summary>
    public const int WorthSplitting = 1000;

    private const int MostTriangles = 40;

    /// <summary>Reorders the triangles so that each patch is one run of them.</summary>
    public static MeshPatch[] Split(MeshVertex[] vertices, int[] indices)
    {
        var triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
        {
            var (a, b, c) = (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]);
            var (p, q, r) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
            triangles[i] = new Triangle(i, a, b, c, (p + q + r) / 3f, Vector3.Cross(q - p, r - p).Normalized());
        }

        var patches = new List<MeshPatch>();
        var size = Extent(triangles, static triangle => triangle.Centre).Length();
        Halve(0, triangles.Length);
        return [.. patches];

        void Halve(int first, int count)
        {
            var run = triangles.AsSpan(first, count);
            if (count <= MostTriangles)
            {
                patches.Add(Gather(run, first * 3, vertices, indices));
                return;
            }

            // Cut across whichever differs most, place or direction; opposite directions count as the whole mesh apart.
            var places = Extent(run, static triangle => triangle.Centre);
            var directions = Extent(run, static triangle => triangle.Normal) * size / 2f;
            ReadOnlySpan<float> spans = [places.X, places.Y, places.Z, directions.X, directions.Y, directions.Z];
            var axis = 0;
            for (var i = 1; i < spans.Length; i++)
                axis = spans[i] > spans[axis] ? i : axis;

            var keys = new float[count];
            for (var i = 0; i < count; i++)
                keys[i] = axis < 3 ? run[i].Centre[axis] : run[i].Normal[axis - 3];
            keys.AsSpan().Sort(run);

            var middle = (keys[0] + keys[^1]) / 2f;
            var cut = Array.FindIndex(keys, key => key > middle) is > 0 and var above ? above : count / 2;
            Halve(first, cut);
            Halve(first + cut, count - cut);
        }
    }

    /// <summary>Errs towards no.</summary>
    public bool IsTurnedAwayFrom(Vector3 eye)
    {
        var sight = Centre - eye;
        return Spread.X > 0f && Vector3.Dot(sight, Facing) * Spread.X - Vector3.Cross(sight, Facing).Length() * Spread.Y > Recess;
    }

    private static MeshPatch Gather(Span<Triangle> run, int firstIndex, MeshVertex[] vertices, int[] indices)
    {
        // Back in their first order, in which neighbours share corners.
        run.Sort(static (one, other) => one.Serial - other.Serial);
        var (written, facing) = (firstIndex, Vector3.Zero);
        foreach (var triangle in run)
        {
            (indices[written++], indices[written++], indices[written++]) = (triangle.A, triangle.B, triangle.C);
            facing += triangle.Normal;
        }

        var corners = indices.AsSpan(firstIndex..written);
        var box = new Bounds(run[0].Centre, default);
        foreach (var corner in corners)
            box = box.Including(vertices[corner].Position);

        var (radius, closest, recess) = (0f, 1f, 0f);
        facing = facing.Normalized();
        foreach (var corner in corners)
            radius = Math.Max(radius, Vector3.Distance(box.Center, vertices[corner].Position) + vertices[corner].Sway / 255f);
        foreach (var triangle in run)
        {
            closest = Math.Min(closest, Vector3.Dot(triangle.Normal, facing));
            recess = Math.Max(recess, Vector3.Dot(triangle.Normal, box.Center - triangle.Centre));
        }

        var spread = new Vector2(closest, MathF.Sqrt(Math.Max(1f - closest * closest, 0f)));
        return new MeshPatch(firstIndex, corners.Length, box.Center, radius, facing, spread, recess);
    }

    private static Vector3 Extent(ReadOnlySpan<Triangle> run, Func<Triangle, Vector3> value)
    {
        var (min, max) = (value(run[0]), value(run[0]));
        foreach (var triangle in run)
            (min, max) = (Vector3.Min(min, value(triangle)), Vector3.Max(max, value(triangle)));
        return max - min;
    }

    private readonly record struct Triangle(int Serial, int A, int B, int C, Vector3 Centre, Vector3 Normal);
}
