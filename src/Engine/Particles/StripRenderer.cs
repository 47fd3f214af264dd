namespace Newel.Engine;

/// <summary>A band through points of the world that always shows the camera its face. Its material's colour tints it.</summary>
public abstract class StripRenderer : Renderer
{
    public float StartWidth = 0.2f;
    public float EndWidth = 0.2f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public BlendMode Blend;

    /// <summary>Its width spans the band's, and its height is stretched over each segment.</summary>
    public Picture? Picture;

    protected abstract int Count { get; }

    public override void Draw(DrawList list)
    {
        if (Count < 2)
            return;

        var region = Picture is null ? Atlas.White : Atlas.Find(Picture, pixelsPerUnit: 1);
        list.SetStyle(new BatchStyle { Texture = region.Texture, Blend = Blend, DepthTest = SharedMaterial.DepthTest });
        var from = RungAt(0, list.CameraPosition);
        for (var i = 1; i < Count; i++)
        {
            var to = RungAt(i, list.CameraPosition);
            DrawSegment(list, region, from, to);
            from = to;
        }
    }

    /// <summary>A point, and how far along the band it lies, from 0 to 1.</summary>
    protected abstract (Vector3 Position, float Share) PointAt(int index);

    private protected virtual void DrawSegment(DrawList list, in AtlasRegion region, in Rung from, in Rung to) =>
        DrawPiece(list, region, from, to, 0.25f, 0.75f);

    private protected static void DrawPiece(
        DrawList list, in AtlasRegion region, in Rung from, in Rung to, float bottom, float top) =>
        list.AddQuad(
            new Vertex(from.Middle - from.Half, region.UvAt(0, bottom), from.Color),
            new Vertex(to.Middle - to.Half, region.UvAt(0, top), to.Color),
            new Vertex(to.Middle + to.Half, region.UvAt(1, top), to.Color),
            new Vertex(from.Middle + from.Half, region.UvAt(1, bottom), from.Color));

    private Rung RungAt(int index, Vector3 eye)
    {
        var (position, share) = PointAt(index);
        var along = PointAt(Math.Min(index + 1, Count - 1)).Position - PointAt(Math.Max(index - 1, 0)).Position;
        var half = Vector3.Cross(along, position - eye).Normalized() * (float.Lerp(StartWidth, EndWidth, share) / 2);
        return new Rung(position, half, Color.Lerp(StartColor, EndColor, share) * SharedMaterial.BaseColor);
    }

    /// <summary>The line across the band at one point.</summary>
    private protected readonly record struct Rung(Vector3 Middle, Vector3 Half, Color Color)
    {
        public Rung Towards(in Rung to, float t) =>
            new(Vector3.Lerp(Middle, to.Middle, t), Vector3.Lerp(Half, to.Half, t), Color.Lerp(Color, to.Color, t));
    }
}
