namespace Newel.Engine;

/// <summary>One character of a text once its tags are resolved: a letter, an inline picture or a line break.</summary>
internal struct TextCharacter
{
    /// <summary>An inline picture's height, in ems.</summary>
    public const float PictureHeight = 1.1f;

    /// <summary>The room left on each side of an inline picture, in ems.</summary>
    public const float PictureMargin = 0.06f;

    public int CodePoint;
    public Glyph? Glyph;
    public Picture? Picture;
    public Color Color;

    /// <summary>The size of its em and how far it moves the pen, both before any shrinking.</summary>
    public float Size, Advance;

    /// <summary>Where it starts on its baseline, once laid out.</summary>
    public Vector2 Pen;

    public readonly bool IsLineBreak => CodePoint == '\n';
    public readonly bool IsSpace => CodePoint is ' ' or '\t';
}
