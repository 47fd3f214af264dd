namespace Newel.Engine;

/// <summary>A soft round shadow at its object's feet, which falls on the meshes that receive shadows.</summary>
public sealed class BlobShadow : Drawable
{
    private const int Sides = 12;

    /// <summary>How far the disc is slid towards the eye: it looks the same there, but clears the steps around it.</summary>
    private const float Lift = 0.9f;

    private static readonly int[] Triangles = [.. Enumerable.Range(0, Sides).SelectMany(TrianglesOfSide)];

    public float Radius = 0.6f;

    /// <summary>How far below the object the ground is.</summary>
    public float Drop;

    public Color Color = new(0.1f, 0.06f, 0.2f, 0.38f);

    public override DrawPhase Phase => DrawPhase.Shadows;

    public override Bounds? WorldBounds => new Bounds(Centre, new Vector3(Radius * Scale * 2f));

    private float Scale => Transform.LocalToWorld.X.AsVector3().Length();

    private Vector3 Centre => Transform.Position - new Vector3(0f, Drop * Scale, 0f);

    public override void Draw(DrawList list)
    {
        var (centre, radius, eye) = (Centre, Radius * Scale, list.CameraPosition);
        var slide = list.Camera is { Orthographic: false } ? Math.Min(Lift / Vector3.Distance(centre, eye), 0.5f) : 0f;
        Span<Vertex> vertices = stackalloc Vertex[Sides * 2];
        for (var i = 0; i < Sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sides);
            var spoke = new Vector3(cos, 0f, sin) * radius;
            vertices[i] = new Vertex(Vector3.Lerp(centre + (spoke * 0.55f), eye, slide), default, Color);
            vertices[Sides + i] = new Vertex(Vector3.Lerp(centre + spoke, eye, slide), default, Color with { A = 0f });
        }

        list.SetStyle(new BatchStyle { DepthTest = true });
        list.AddTriangles(vertices, Triangles);
    }

    private static int[] TrianglesOfSide(int side)
    {
        var next = (side + 1) % Sides;
        return [0, side, next, side, Sides + side, Sides + next, side, Sides + next, next];
    }
}
