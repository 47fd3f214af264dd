/*
 * Builds the box from concentric rings of quads, working from the outside in. Draw picks the
 * insets and colours, Ring joins two outlines, and Shape.Point supplies matching points on each,
 * so every ring must use the same Shape and point count. A negative inset lies outside the edge. A
 * box with neither radius nor outline skips all this and becomes a single quad.
 */
namespace Newel.Engine;

/// <summary>Draws a box of plain colour as rings of geometry, each edge blurred over one pixel so that it looks smooth.</summary>
internal static class RoundedBox
{
    private const int StepsPerCorner = 8;
    /// <summary>
    /// Both ends of the arc count, so the straight sides arise between one corner's last point and
    /// the next corner's first.
    /// </summary>
    private const int PointsPerCorner = StepsPerCorner + 1;
    private const int PointCount = 4 * PointsPerCorner;

    public static void Draw(UiPainter painter, Area area, float radius, Color fill, float outlineWidth, Color outline)
    {
        if (radius <= 0 && outlineWidth <= 0)
        {
            painter.Quad(area, Atlas.White, fill);
            return;
        }

        var deepest = MathF.Min(area.Width, area.Height) / 2;
        var shape = new Shape(area, MathF.Min(radius, deepest), deepest);
        var blur = 0.5f / painter.PixelsPerUnit;
        var edge = outlineWidth > 0 ? outline : fill;
        Ring(painter, shape, -blur, edge with { A = 0 }, blur, edge);

        var inset = blur;
        if (outlineWidth > 0)
        {
            // At one pixel per unit a line of 4 is solid from 0.5 to 3.5 and blends into the fill
            // by 4.5.
            var lineEnd = MathF.Max(blur, outlineWidth - blur);
            inset = lineEnd + 2 * blur;
            Ring(painter, shape, blur, outline, lineEnd, outline);
            Ring(painter, shape, lineEnd, outline, inset, fill);
        }

        Ring(painter, shape, inset, fill, deepest, fill);
    }

    private static void Ring(UiPainter painter, in Shape shape, float outerInset, Color outer, float innerInset, Color inner)
    {
        var white = Atlas.White;
        var uv = white.Uv.Center;
        // Starting from the last point closes the loop.
        var lastOuter = new Vertex(shape.Point(PointCount - 1, outerInset), uv, outer);
        var lastInner = new Vertex(shape.Point(PointCount - 1, innerInset), uv, inner);
        for (var i = 0; i < PointCount; i++)
        {
            var nextOuter = new Vertex(shape.Point(i, outerInset), uv, outer);
            var nextInner = new Vertex(shape.Point(i, innerInset), uv, inner);
            painter.Quad(white.Texture, lastOuter, lastInner, nextInner, nextOuter);
            (lastOuter, lastInner) = (nextOuter, nextInner);
        }
    }

    private readonly record struct Shape(Area Area, float Radius, float Deepest)
    {
        /// <summary>A point of the outline that runs a given distance inside the edge, anticlockwise.</summary>
        public Vector3 Point(int index, float inset)
        {
            inset = MathF.Min(inset, Deepest);
            var (corner, step) = Math.DivRem(index, PointsPerCorner);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            // With Radius 10, inset 4 leaves an arc of 6 about the same centre; inset 15 leaves a
            // sharp corner.
            var radius = MathF.Max(0, Radius - inset);
            var (sin, cos) = MathF.SinCos((corner + (float)step / StepsPerCorner) * MathF.PI / 2);
            var centre = Area.Center + side * (Area.Size / 2 - new Vector2(inset + radius));
            return new Vector3(centre + new Vector2(cos, sin) * radius, 0);
        }
    }
}
