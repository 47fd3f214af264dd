using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>
/// Sets a text in a box: tags, wrapping, alignment and shrinking. Measuring needs no renderer; only asking for quads paints
/// letters. Once its buffers have grown it allocates nothing, and it does no work while its inputs stay the same.
/// </summary>
public sealed class TextLayout
{
    private const int ShrinkSearchSteps = 7;

    /// <summary>A box that was sized from a measurement must still hold the text after rounding.</summary>
    private const float Slack = 0.01f;

    private static readonly List<TextCharacter> MeasuredCharacters = [];
    private static readonly List<Line> MeasuredLines = [];

    private readonly List<char> _text = [];
    private readonly List<TextCharacter> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly List<TexturedQuad> _quads = [];
    private TextStyle _style;
    private Area _box;
    private float _shrink = 1;
    private Vector2 _endPen;
    private (float PixelsPerUnit, int Visible, int AtlasGeneration)? _quadsMadeFor;

    /// <summary>The room that the lines take up.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The style's size after shrinking to fit.</summary>
    public float FittedSize => _style.Size * _shrink;

    /// <summary>Letters, spaces, line breaks and inline pictures; tags do not count.</summary>
    public int CharacterCount => _characters.Count;

    public int LineCount => _lines.Count;

    /// <summary>The room that a text wants at its full size, wrapped at the given width if its style wraps.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        TextMarkup.Read(text, style, MeasuredCharacters);
        return BreakLines(CollectionsMarshal.AsSpan(MeasuredCharacters), style, maxWidth, MeasuredLines, out _);
    }

    public void Set(ReadOnlySpan<char> text, in TextStyle style, Area box)
    {
        if (_lines.Count > 0 && _style == style && _box == box && text.SequenceEqual(CollectionsMarshal.AsSpan(_text)))
        {
            return;
        }

        _text.Clear();
        _text.AddRange(text);
        (_style, _box, _quadsMadeFor) = (style, box, null);
        TextMarkup.Read(text, style, _characters);
        ShrinkToFit();
        PlaceCharacters();
    }

    /// <summary>The place before a character (or after the last one) as an area without width, as tall as a line.</summary>
    public Area CaretAt(int index)
    {
        var pen = index < _characters.Count ? _characters[Math.Max(index, 0)].Pen : _endPen;
        return new Area(pen.X, pen.Y - (Typeface.Descent * FittedSize), 0, (Typeface.Ascent + Typeface.Descent) * FittedSize);
    }

    /// <summary>What to draw, back to front, in the box's space with Y up. Valid until the next call.</summary>
    public ReadOnlySpan<TexturedQuad> GetQuads(float pixelsPerUnit, int visibleCharacters = int.MaxValue)
    {
        var wanted = (pixelsPerUnit, Visible: Math.Clamp(visibleCharacters, 0, _characters.Count), Atlas.Generation);
        if (_quadsMadeFor != wanted)
        {
            _quadsMadeFor = wanted;
            _quads.Clear();
            var visible = CollectionsMarshal.AsSpan(_characters)[..wanted.Visible];
            if (_style.ShadowOffset != Vector2.Zero)
            {
                AddBacking(visible, pixelsPerUnit, _style.ShadowColor, _style.ShadowOffset * _shrink);
            }

            if (_style.OutlineWidth > 0)
            {
                AddBacking(visible, pixelsPerUnit, _style.OutlineColor, Vector2.Zero);
            }

            AddFaces(visible, pixelsPerUnit);
        }

        return CollectionsMarshal.AsSpan(_quads);
    }

    private static Vector2 BreakLines(
        ReadOnlySpan<TextCharacter> characters, in TextStyle style, float maxWidth, List<Line> lines, out bool splitAWord)
    {
        lines.Clear();
        splitAWord = false;
        float limit = style.Wrap ? maxWidth + Slack : float.PositiveInfinity;
        float pen = 0;
        int start = 0;
        int wordStart = 0;
        for (int i = 0; i < characters.Length; i++)
        {
            ref readonly var character = ref characters[i];
            pen += character.Advance;
            if (character.IsSpace)
            {
                wordStart = i + 1;
            }
            else if (character.IsLineBreak || (pen > limit && i > start))
            {
                splitAWord |= !character.IsLineBreak && wordStart == start;
                int end = character.IsLineBreak ? i + 1 : wordStart > start ? wordStart : i;
                lines.Add(Line.Of(characters, start, end, style.Size));
                (start, wordStart, pen, i) = (end, end, 0, end - 1);
            }
        }

        lines.Add(Line.Of(characters, start, characters.Length, style.Size));

        var size = new Vector2(0, lines[^1].Height * (1 - style.LineSpacing));
        foreach (var line in lines)
        {
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + (line.Height * style.LineSpacing));
        }

        return size;
    }

    private void ShrinkToFit()
    {
        if (FitsAt(1) || _style.MinSize <= 0 || _style.MinSize >= _style.Size)
        {
            return;
        }

        float fitting = _style.MinSize / _style.Size;
        float overflowing = 1;
        for (int step = 0; step < ShrinkSearchSteps; step++)
        {
            float middle = (fitting + overflowing) / 2;
            (fitting, overflowing) = FitsAt(middle) ? (middle, overflowing) : (fitting, middle);
        }

        FitsAt(fitting);
    }

    /// <summary>Breaks the lines for the text shrunk by a factor, and says whether they stay inside the box.</summary>
    private bool FitsAt(float shrink)
    {
        _shrink = shrink;
        Size = shrink * BreakLines(CollectionsMarshal.AsSpan(_characters), _style, _box.Width / shrink, _lines, out bool split);
        return !split && Size.X <= _box.Width + Slack && Size.Y <= _box.Height + Slack;
    }

    private void PlaceCharacters()
    {
        // Both kinds of alignment count 0, 1, 2 from the start of the box to its end.
        float top = _box.Y + _box.Height - ((_box.Height - Size.Y) * (int)_style.VerticalAlign / 2);
        var characters = CollectionsMarshal.AsSpan(_characters);
        foreach (var line in _lines)
        {
            float left = _box.X + ((_box.Width - (line.Width * _shrink)) * (int)_style.Align / 2);
            _endPen = new Vector2(left, top - (Typeface.Ascent * line.Size * _shrink));
            foreach (ref var character in characters[line.Start..line.End])
            {
                character.Pen = _endPen;
                _endPen.X += character.Advance * _shrink;
            }

            top -= line.Height * _shrink * _style.LineSpacing;
        }
    }

    private void AddBacking(ReadOnlySpan<TextCharacter> characters, float pixelsPerUnit, Color color, Vector2 offset)
    {
        foreach (ref readonly var character in characters)
        {
            var faded = color.WithAlpha(color.A * character.Color.A);
            AddLetter(character, pixelsPerUnit, faded, _style.OutlineWidth / _style.Size, offset);
        }
    }

    private void AddFaces(ReadOnlySpan<TextCharacter> characters, float pixelsPerUnit)
    {
        foreach (ref readonly var character in characters)
        {
            if (character.Picture is not { } picture)
            {
                AddLetter(character, pixelsPerUnit, character.Color, 0, Vector2.Zero);
                continue;
            }

            float em = character.Size * _shrink;
            float scale = TextCharacter.PictureHeight * em / picture.Size.Y;
            var corner = character.Pen
                + (em * new Vector2(TextCharacter.PictureMargin, (Typeface.CapHeight - TextCharacter.PictureHeight) / 2));
            var area = new Area(corner.X, corner.Y, picture.Size.X * scale, picture.Size.Y * scale);
            _quads.Add(new TexturedQuad(area, Atlas.Find(picture, scale * pixelsPerUnit), character.Color));
        }
    }

    private void AddLetter(in TextCharacter character, float pixelsPerUnit, Color color, float outlineInEms, Vector2 offset)
    {
        if (character.Glyph is { IsBlank: false } glyph)
        {
            float em = character.Size * _shrink;
            var (region, ink) = GlyphPictures.Find(glyph, em * pixelsPerUnit, outlineInEms);
            var corner = character.Pen + offset + (new Vector2(ink.X, ink.Y) * em);
            _quads.Add(new TexturedQuad(new Area(corner.X, corner.Y, ink.Width * em, ink.Height * em), region, color));
        }
    }

    /// <summary>A run of characters on one baseline, before shrinking. Spaces at its end have no width.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Size)
    {
        public float Height => (Typeface.Ascent + Typeface.Descent) * Size;

        public static Line Of(ReadOnlySpan<TextCharacter> characters, int start, int end, float sizeWhenEmpty)
        {
            float pen = 0, width = 0, size = start == end ? sizeWhenEmpty : 0;
            foreach (ref readonly var character in characters[start..end])
            {
                pen += character.Advance;
                if (!character.IsLineBreak || size == 0)
                {
                    size = MathF.Max(size, character.Size);
                }

                if (!character.IsSpace && !character.IsLineBreak)
                {
                    width = pen;
                }
            }

            return new Line(start, end, width, size);
        }
    }
}
