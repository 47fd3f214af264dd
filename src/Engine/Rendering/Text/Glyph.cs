using SkiaSharp;

namespace Newel.Engine;

/// <summary>One letter of one typeface. Lengths are in ems; the shape has the typeface's shape size, Y down.</summary>
internal sealed class Glyph(Typeface face, ushort id, float advance, SKPath shape)
{
    public Typeface Face { get; } = face;
    public ushort Id { get; } = id;
    public float Advance { get; } = advance;
    public SKPath Shape { get; } = shape;
    public bool IsBlank { get; } = shape.IsEmpty;
}
