/*
 * Loads a font file per weight on first use and hands out its glyphs, measured in ems so that
 * callers only multiply by their text size. Each glyph is measured and outlined once, then kept by
 * code point. Kerning comes from the font's own positioning table.
 */
using SkiaSharp;

namespace Newel.Engine;

/// <summary>The game's font in one weight. It never changes, so it is read once for the life of the process.</summary>
internal sealed class Typeface
{
    public const float Ascent = 0.96f;
    public const float Descent = 0.24f;
    public const float CapHeight = 0.727f;
    public const float ShapeSize = 256;

    private const uint PositioningTag = ('G' << 24) | ('P' << 16) | ('O' << 8) | 'S';

    private static readonly Typeface?[] Loaded = new Typeface?[Enum.GetValues<FontWeight>().Length];

    private readonly SKFont _font;
    private readonly Kerning _kerning;
    private readonly float _unitsPerEm;
    private readonly Dictionary<int, Glyph> _glyphs = [];

    private Typeface(string fileName, float fattening = 0)
    {
        using var file = SKData.CreateCopy(FontPackage.Read(fileName));
        var face = SKTypeface.FromData(file);
        _font = new SKFont(face, ShapeSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        _kerning = new Kerning(face.GetTableData(PositioningTag));
        _unitsPerEm = face.UnitsPerEm;
        Fattening = fattening;
    }

    /// <summary>How far, in ems, every letter is grown on all sides.</summary>
    public float Fattening { get; }

    /// <summary>
    /// The weight is the index into the loaded faces. Weights not named here share the bold file,
    /// with each letter grown by 0.022 em.
    /// </summary>
    public static Typeface Of(FontWeight weight) => Loaded[(int)weight] ??= weight switch
    {
        FontWeight.Regular => new Typeface("Inter-Regular.ttf"),
        FontWeight.SemiBold => new Typeface("Inter-SemiBold.ttf"),
        FontWeight.Bold => new Typeface("Inter-Bold.ttf"),
        _ => new Typeface("Inter-Bold.ttf", fattening: 0.022f),
    };

    public Glyph GlyphOf(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
        {
            ushort id = _font.GetGlyph(codePoint);
            // The font is measured at ShapeSize, so a width of 128 is 0.5 em; growing the letter
            // by 0.022 makes it 0.522.
            float advance = (_font.GetGlyphWidths([id])[0] / ShapeSize) + Fattening;
            _glyphs[codePoint] = glyph = new Glyph(this, id, advance, _font.GetGlyphPath(id) ?? new SKPath());
        }

        return glyph;
    }

    /// <summary>
    /// Font units become ems here. Both glyphs must belong to this face.
    /// </summary>
    public float KerningOf(Glyph first, Glyph second) => _kerning.Between(first.Id, second.Id) / _unitsPerEm;
}
