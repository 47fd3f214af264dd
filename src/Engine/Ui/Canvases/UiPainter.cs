namespace Newel.Engine;

/// <summary>
/// Walks a canvas and turns what its graphics draw, in their own space, into batched geometry, with the fading, tinting and
/// clipping of the objects above them applied.
/// </summary>
public sealed class UiPainter
{
    private Canvas _canvas = null!;
    private DrawList _list = null!;
    private Inherited _inherited;
    private Matrix4x4 _toWorld;
    private float _grey;

    /// <summary>Screen pixels per canvas unit: how finely pictures and glyphs must be rasterised to be sharp.</summary>
    public float PixelsPerUnit => _inherited.PixelsPerUnit;

    /// <summary>How the quads that follow are blended. Every graphic starts with plain transparency.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Draws an upright picture region over an area of the current graphic's space.</summary>
    public void Quad(Area area, in AtlasRegion region, Color color) => Quad(area, region, color, color);

    public void Quad(Area area, in AtlasRegion region, Color bottom, Color top)
    {
        var uv = region.Uv;
        Quad(region.Texture,
            new Vertex(new Vector3(area.X, area.Y, 0), new Vector2(uv.X, uv.Y), bottom),
            new Vertex(new Vector3(area.X, area.Y + area.Height, 0), new Vector2(uv.X, uv.Y + uv.Height), top),
            new Vertex(new Vector3(area.Max, 0), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), top),
            new Vertex(new Vector3(area.X + area.Width, area.Y, 0), new Vector2(uv.X + uv.Width, uv.Y), bottom));
    }

    /// <summary>Draws any four corners, given in order around the quad and in the current graphic's space.</summary>
    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        _list.SetStyle(new BatchStyle { Texture = texture, Blend = Blend, Clip = _inherited.Clip, Grey = _grey });
        _list.AddQuad(Placed(a), Placed(b), Placed(c), Placed(d));
    }

    internal void Paint(Canvas canvas, DrawList list)
    {
        _canvas = canvas;
        _list = list;
        var flatten = canvas.DrawsOnScreen ? Matrix4x4.CreateScale(1, 1, 0) : Matrix4x4.Identity;
        Paint(canvas.Rect, new Inherited(Color.White, flatten, null, canvas.ScaleFactor));
    }

    private void Paint(UiRect rect, Inherited inherited)
    {
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
            {
                inherited = Inherit(components[i], inherited);
            }
        }

        if (inherited.Tint.A <= 0)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic && !IsClippedAway(rect, inherited.Clip))
            {
                _inherited = inherited;
                _toWorld = rect.LocalToWorld * inherited.Warp;
                _grey = graphic.Material?.Grey ?? 0;
                Blend = BlendMode.Alpha;
                graphic.Draw(this);
            }
        }

        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is UiRect { Owner.IsActiveSelf: true } child)
            {
                Paint(child, inherited);
            }
        }
    }

    private Inherited Inherit(Component component, Inherited above)
    {
        switch (component)
        {
            case CanvasGroup group:
                return above with { Tint = above.Tint * new Color(1, 1, 1, Maths.Clamp01(group.Alpha)) };
            case Clipper:
                var area = component.Rect.ScreenArea(_canvas);
                return above with { Clip = above.Clip is { } outer ? outer.Intersect(area) : area };
            case ScaleFitter:
                return above with { PixelsPerUnit = above.PixelsPerUnit * MathF.Max(1, component.Transform.LocalScale.X) };
            case Control control:
                var centre = control.Rect.ToWorld(new Vector3(control.Rect.Area.Center, 0));
                var squeeze = Matrix4x4.CreateScale(control.Squeeze, centre);
                return above with { Tint = above.Tint * control.Tint, Warp = squeeze * above.Warp };
            default:
                return above;
        }
    }

    private bool IsClippedAway(UiRect rect, Area? clip)
    {
        if (clip is not { } window)
        {
            return false;
        }

        var area = rect.ScreenArea(_canvas);
        return area.Max.Y < window.Min.Y || area.Min.Y > window.Max.Y || area.Max.X < window.Min.X || area.Min.X > window.Max.X;
    }

    private Vertex Placed(in Vertex vertex) =>
        new(Vector3.Transform(vertex.Position, _toWorld), vertex.Uv, vertex.Color * _inherited.Tint);

    /// <summary>What the objects above a graphic do to it. The warp moves the picture only, never the rectangles.</summary>
    private readonly record struct Inherited(Color Tint, Matrix4x4 Warp, Area? Clip, float PixelsPerUnit);
}
