namespace Newel.Engine;

/// <summary>
/// What it takes to tell, one by one, whether a mesh's triangles face the eye and touch the view: for each, its plane and a
/// ball around it. Kept in columns, so that several triangles are tested at once.
/// </summary>
internal sealed class MeshFaces
{
    private MeshFaces(int count)
    {
        (NormalX, NormalY, NormalZ, Offset) = (new float[count], new float[count], new float[count], new float[count]);
        (CentreX, CentreY, CentreZ, Radius) = (new float[count], new float[count], new float[count], new float[count]);
    }

    /// <summary>Of unit length, on the side from which the corners run clockwise.</summary>
    public float[] NormalX { get; }

    public float[] NormalY { get; }

    public float[] NormalZ { get; }

    /// <summary>
    /// Added to the dot product of the normal and a point, it gives the point's height above the plane. Not a number for a face
    /// that is never left out, as no height then compares: the wind bends it, or it has no area.
    /// </summary>
    public float[] Offset { get; }

    /// <summary>The mean of the corners.</summary>
    public float[] CentreX { get; }

    public float[] CentreY { get; }

    public float[] CentreZ { get; }

    /// <summary>How far the farthest corner lies from the centre; infinite for a face that is never left out.</summary>
    public float[] Radius { get; }

    /// <summary>Stretches of faces whose corners all follow one bone, in order; faces between them follow several.</summary>
    public (int First, int Count, int Bone)[] Bones { get; private set; } = [];

    public static MeshFaces Of(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var faces = new MeshFaces(indices.Length / 3);
        var bones = new List<(int First, int Count, int Bone)>();
        for (var i = 0; i < faces.Offset.Length; i++)
        {
            var (a, b, c) = (vertices[indices[i * 3]], vertices[indices[i * 3 + 1]], vertices[indices[i * 3 + 2]]);
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized();
            var centre = (a.Position + b.Position + c.Position) / 3f;
            var radius = MathF.Max(Vector3.Distance(centre, a.Position), MathF.Max(Vector3.Distance(centre, b.Position), Vector3.Distance(centre, c.Position)));
            var isAlwaysShown = a.Sway != 0 || b.Sway != 0 || c.Sway != 0 || normal == Vector3.Zero;
            (faces.NormalX[i], faces.NormalY[i], faces.NormalZ[i]) = (normal.X, normal.Y, normal.Z);
            (faces.CentreX[i], faces.CentreY[i], faces.CentreZ[i]) = (centre.X, centre.Y, centre.Z);

            // A little wider than measured, so that rounding cannot leave a corner outside.
            faces.Offset[i] = isAlwaysShown ? float.NaN : -Vector3.Dot(normal, centre);
            faces.Radius[i] = isAlwaysShown ? float.PositiveInfinity : radius * 1.001f + 1e-5f;

            if (a.Bone != b.Bone || a.Bone != c.Bone)
                continue;
            if (bones.Count > 0 && bones[^1] is var last && last.Bone == a.Bone && last.First + last.Count == i)
                bones[^1] = last with { Count = last.Count + 1 };
            else
                bones.Add((i, 1, a.Bone));
        }

        faces.Bones = [.. bones];
        return faces;
    }
}
