namespace Newel.Engine;

/// <summary>The bare skin of a primitive: points, and convex faces that share them.</summary>
internal sealed class Surface
{
    public List<Vector3> Points { get; } = [];

    public List<int[]> Faces { get; } = [];

    public int AddPoint(Vector3 point)
    {
        Points.Add(point);
        return Points.Count - 1;
    }

    /// <summary>Repeated corners are dropped, so that a quad at a pole becomes a triangle.</summary>
    public void AddFace(params int[] corners)
    {
        var distinct = corners.Distinct().ToArray();
        if (distinct.Length >= 3)
        {
            Faces.Add(distinct);
        }
    }

    /// <summary>Adds a face of a convex shape around the origin, whichever way its corners are listed.</summary>
    public void AddOutwardFace(params int[] corners)
    {
        if (Vector3.Dot(AreaNormal(corners), Points[corners[0]]) < 0f)
        {
            Array.Reverse(corners);
        }

        Faces.Add(corners);
    }

    /// <summary>Joins two rings of points with a band of quads.</summary>
    public void Stitch(int[] from, int[] to, bool closed)
    {
        for (var i = 0; i < (closed ? from.Length : from.Length - 1); i++)
        {
            var next = (i + 1) % from.Length;
            AddFace(from[i], from[next], to[next], to[i]);
        }
    }

    /// <summary>Covers a ring whose shape is the anticlockwise <paramref name="outline"/>, by cutting off ears.</summary>
    public void Cap(int[] ring, Vector2[] outline, bool flip)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = Math.Max(0, Enumerable.Range(0, left.Count).ToList().FindIndex(IsEar));
            var (a, b, c) = Corner(ear);
            AddFace(ring[flip ? c : a], ring[b], ring[flip ? a : c]);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Side(int a, int b, int point) => Cross(outline[b] - outline[a], outline[point] - outline[a]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            return Side(a, b, c) > 0f
                && !left.Any(p => p != a && p != b && p != c
                    && Side(a, b, p) >= 0f && Side(b, c, p) >= 0f && Side(c, a, p) >= 0f);
        }
    }

    /// <summary>The normal of a face, twice as long as the face is large.</summary>
    public Vector3 AreaNormal(int[] face)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
        {
            sum += Vector3.Cross(Points[face[i - 1]] - Points[face[0]], Points[face[i]] - Points[face[0]]);
        }

        return sum;
    }

    public static Vector2[] Anticlockwise(Vector2[] outline)
    {
        var area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        return area >= 0f ? outline : [.. Enumerable.Reverse(outline)];
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
