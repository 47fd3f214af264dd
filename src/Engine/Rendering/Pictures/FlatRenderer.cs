namespace Newel.Engine;

/// <summary>Draws pieces of the atlas in the world, in the XY plane of its object.</summary>
public abstract class FlatRenderer : Renderer
{
    public Color Color = Color.White;

    /// <summary>Whether solid things hide it.</summary>
    public bool DepthTest = true;

    public BlendMode Blend;

    /// <summary>How sharply it is painted. This is fixed, so that moving towards the camera never paints it again.</summary>
    public float PixelsPerUnit = 128;

    public sealed override Bounds? WorldBounds =>
        new Bounds(Transform.Position, new Vector3(2 * Reach * MathF.Max(Axes.Right.Length(), Axes.Up.Length())));

    /// <summary>How far from its origin it may draw, in its own units.</summary>
    protected abstract float Reach { get; }

    private (Vector3 Right, Vector3 Up) Axes => (Transform.LocalToWorld.X.AsVector3(), Transform.LocalToWorld.Y.AsVector3());

    protected void DrawQuads(DrawList list, ReadOnlySpan<TexturedQuad> quads, Color tint)
    {
        var origin = Transform.Position;
        var (right, up) = Axes;
        foreach (ref readonly var quad in quads)
        {
            list.SetStyle(new BatchStyle { Texture = quad.Region.Texture, Blend = Blend, DepthTest = DepthTest });
            list.AddQuad(Corner(quad, 0, 0), Corner(quad, 0, 1), Corner(quad, 1, 1), Corner(quad, 1, 0));
        }

        Vertex Corner(in TexturedQuad quad, float x, float y)
        {
            var point = quad.Area.Min + (quad.Area.Size * new Vector2(x, y));
            return new Vertex(origin + (right * point.X) + (up * point.Y), quad.Region.UvAt(x, y), quad.Color * tint);
        }
    }
}
