using SkiaSharp;

namespace Newel.Engine;

/// <summary>Paints letters into the atlas, in white, at the sizes and outline widths that are asked for.</summary>
internal static class GlyphPictures
{
    private const float OutlineStepsPerEm = 100;

    /// <summary>Small letters land between pixels; painted larger, they stay crisp wherever they fall.</summary>
    private const float OversampledBelow = 40;

    private const float LargestEm = 256;

    /// <summary>The widest outline, in ems: wider, and the letter is lost in it, and its picture only grows.</summary>
    private const float WidestOutline = 1;

    private static readonly Dictionary<(Glyph Glyph, int Level, int Outline), (AtlasRegion, Area)> Painted = [];

    /// <summary>The letter's picture, and the area it covers in ems from the pen, Y up.</summary>
    public static (AtlasRegion Region, Area Area) Find(Glyph glyph, float pixelsPerEm, float outlineInEms)
    {
        float wanted = Math.Clamp(pixelsPerEm < OversampledBelow ? pixelsPerEm * 1.4f : pixelsPerEm, 12, LargestEm);
        // A thin text with a wide outline would otherwise be painted as a picture of any size.
        float outline = outlineInEms > 0 ? MathF.Min(outlineInEms, WidestOutline) : 0;
        var key = (glyph, Level: Atlas.LevelOf(wanted), Outline: (int)MathF.Round(outline * OutlineStepsPerEm));
        if (!Painted.TryGetValue(key, out var picture))
        {
            Painted[key] = picture = Paint(glyph, Atlas.ScaleOf(key.Level), key.Outline / OutlineStepsPerEm);
        }

        return picture;
    }

    public static void Forget() => Painted.Clear();

    private static (AtlasRegion, Area) Paint(Glyph glyph, float em, float outline)
    {
        float growth = outline + glyph.Face.Fattening;
        float scale = em / Typeface.ShapeSize;
        var bounds = glyph.Shape.Bounds;
        float margin = (growth * em) + 1;
        int left = (int)MathF.Floor((bounds.Left * scale) - margin);
        int top = (int)MathF.Floor((bounds.Top * scale) - margin);
        int width = (int)MathF.Ceiling((bounds.Right * scale) + margin) - left;
        int height = (int)MathF.Ceiling((bounds.Bottom * scale) + margin) - top;

        var region = Atlas.Add(width, height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-left, -top);
            canvas.Scale(scale);
            canvas.DrawPath(glyph.Shape, paint);
            if (growth > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2 * growth * Typeface.ShapeSize;
                canvas.DrawPath(glyph.Shape, paint);
            }
        });
        return (region, new Area(left / em, -(top + height) / em, width / em, height / em));
    }
}
