namespace Newel.Engine;

/// <summary>What it takes to tell, one by one, whether a mesh's triangles face the eye and touch the view.</summary>
/// <param name="Normal">Of unit length, on the side from which the corners run clockwise.</param>
/// <param name="Offset">Added to the dot product of <see cref="Normal"/> and a point, it gives the point's height above the plane.</param>
/// <param name="Centre">The mean of the corners.</param>
/// <param name="Radius">How far the farthest corner lies from <see cref="Centre"/>.</param>
/// <param name="Bone">The bone that moves all three corners; -1 when they follow different bones.</param>
/// <param name="IsAlwaysShown">The wind bends it, or it has no area: it is never left out.</param>
internal readonly record struct MeshFace(Vector3 Normal, float Offset, Vector3 Centre, float Radius, short Bone, bool IsAlwaysShown)
{
    public static MeshFace[] Of(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var faces = new MeshFace[indices.Length / 3];
        for (var i = 0; i < faces.Length; i++)
        {
            var (a, b, c) = (vertices[indices[i * 3]], vertices[indices[i * 3 + 1]], vertices[indices[i * 3 + 2]]);
            var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            var normal = area.Normalized();
            var centre = (a.Position + b.Position + c.Position) / 3f;
            var radius = MathF.Max(Vector3.Distance(centre, a.Position), MathF.Max(Vector3.Distance(centre, b.Position), Vector3.Distance(centre, c.Position)));
            var bone = (short)(a.Bone == b.Bone && a.Bone == c.Bone ? a.Bone : -1);
            var isAlwaysShown = a.Sway != 0 || b.Sway != 0 || c.Sway != 0 || normal == Vector3.Zero;

            // A little wider than measured, so that rounding cannot leave a corner outside.
            faces[i] = new MeshFace(normal, -Vector3.Dot(normal, centre), centre, radius * 1.001f + 1e-5f, bone, isAlwaysShown);
        }

        return faces;
    }
}
