namespace Newel.Engine;

/// <summary>Text in a UI rectangle.</summary>
public sealed class Label : Graphic, ILayoutSource
{
    private readonly TextLayout _layout = new();
    private readonly Measurement[] _measured = new Measurement[2];
    private (string? Source, string Text) _capitals;

    public string Text = "";
    [Within(0, TextStyle.MostSize, allowsLowest: false)] public float FontSize = 48;

    /// <summary>When above 0, text that would not fit shrinks, down to this size.</summary>
    public float MinFontSize;

    public FontWeight Weight = FontWeight.Bold;
    public TextAlign Align = TextAlign.Center;
    public VerticalAlign VerticalAlign = VerticalAlign.Middle;
    public bool Wrap;
    public bool RichText = true;

    /// <summary>Shows a text without tags in capital letters.</summary>
    public bool Capitals;

    public float LineSpacing = 1;
    [Within(0, TextStyle.MostSize)] public float OutlineWidth;
    public Color OutlineColor = Color.Black;
    public Vector2 ShadowOffset;
    public Color ShadowColor = new(0, 0, 0, 0.5f);
    public int MaxVisibleCharacters = int.MaxValue;

    /// <summary>Where the pictures that sprite tags name are found.</summary>
    public string IconFolder = TextStyle.DefaultIconFolder;

    /// <summary>The text as it is laid out in the rectangle now.</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Set(Shown, Style, Rect.Area);
            return _layout;
        }
    }

    private string Shown
    {
        get
        {
            if (Capitals && _capitals.Source != Text)
            {
                _capitals = (Text, Text.ToUpperInvariant());
            }

            return Capitals ? _capitals.Text : Text;
        }
    }

    // Laid out opaque and faded when drawn, so that a fade never lays the text out again.
    private TextStyle Style => new()
    {
        Size = FontSize,
        MinSize = MinFontSize,
        Weight = Weight,
        Color = Color with { A = 1 },
        Align = Align,
        VerticalAlign = VerticalAlign,
        Wrap = Wrap,
        RichText = RichText,
        LineSpacing = LineSpacing,
        OutlineWidth = OutlineWidth,
        OutlineColor = OutlineColor,
        ShadowOffset = ShadowOffset,
        ShadowColor = ShadowColor,
        IconFolder = IconFolder,
    };

    public float PreferredSize(Axis axis)
    {
        var width = axis == Axis.Vertical && Wrap ? Rect.Size.X : float.PositiveInfinity;
        var style = Style;
        ref var last = ref _measured[(int)axis];
        if (last.Text != Shown || last.Width != width || !last.Style.Equals(style))
        {
            last = new Measurement(Shown, style, width, TextLayout.Measure(Shown, style, width)[(int)axis]);
        }

        return last.Size;
    }

    public override void Draw(UiPainter painter)
    {
        var fade = new Color(1, 1, 1, Color.A);
        foreach (ref readonly var quad in Layout.GetQuads(painter.PixelsPerUnit, MaxVisibleCharacters))
        {
            painter.Quad(quad.Area, quad.Region, quad.Color * fade);
        }
    }

    private readonly record struct Measurement(string? Text, TextStyle Style, float Width, float Size);
}
