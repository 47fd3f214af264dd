namespace Newel.Engine;

/// <summary>Everything that decides how a text looks. Lengths are in the units of the box the text is laid out in.</summary>
public record struct TextStyle()
{
    public const string DefaultIconFolder = "ui/icons";

    /// <summary>The largest size of a letter, in the units of any box: far more than a screen is high. The game's own are at most 240.</summary>
    public const float MostSize = 1000;

    /// <summary>The height of the em square. At 0 a letter has no size to lay out or to take its outline from.</summary>
    [Within(0, MostSize, allowsLowest: false)] public float Size = 36;

    /// <summary>When above 0, a text that overflows its box shrinks, but not below this size.</summary>
    public float MinSize;

    public FontWeight Weight = FontWeight.Bold;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    public bool Wrap;

    /// <summary>Whether the tags b, size, color and sprite are obeyed rather than shown.</summary>
    public bool RichText = true;

    /// <summary>Where in the content the sprite tag finds its pictures.</summary>
    public string IconFolder = DefaultIconFolder;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing = 1;

    [Within(0, MostSize)] public float OutlineWidth;
    public Color OutlineColor = Color.Black;

    /// <summary>Where the shadow falls, Y up. Zero for no shadow.</summary>
    public Vector2 ShadowOffset;

    public Color ShadowColor = Color.Black;
}
