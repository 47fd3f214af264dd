namespace Newel.Engine;

/// <summary>Everything that decides how a text looks. Lengths are in the units of the box the text is laid out in.</summary>
public record struct TextStyle()
{
    public const string DefaultIconFolder = "ui/icons";

    /// <summary>The height of the em square.</summary>
    public float Size = 36;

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

    public float OutlineWidth;
    public Color OutlineColor = Color.Black;

    /// <summary>Where the shadow falls, Y up. Zero for no shadow.</summary>
    public Vector2 ShadowOffset;

    public Color ShadowColor = Color.Black;
}
