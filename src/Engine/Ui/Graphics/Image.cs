namespace Newel.Engine;

/// <summary>How a picture takes the shape of its image's rectangle.</summary>
public enum ImageMode
{
    /// <summary>Stretched; when the picture has slice borders, they keep their size and only the middle stretches.</summary>
    Stretch,

    /// <summary>As large as fits without distortion, centred.</summary>
    Fit,
}

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A picture, or a plain box of colour that may be rounded and outlined; either can be partly filled.</summary>
public sealed class Image : Graphic, ILayoutSource
{
    [Serialized] private float _fillAmount = 1;

    public Picture? Picture;
    public ImageMode Mode;

    /// <summary>Canvas units per picture unit in the borders of a sliced picture.</summary>
    public float BorderScale = 1;

    public FillOrigin FillOrigin;

    /// <summary>The corners of a box without a picture; a huge radius makes a pill or a circle.</summary>
    public float CornerRadius;

    /// <summary>A line along the inside of the edge of a box without a picture.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Maths.Clamp01(value);
    }

    public float PreferredSize(Axis axis) => Picture is { } picture && picture.Border == default ? picture.Size[(int)axis] : 0;

    public override void Draw(UiPainter painter)
    {
        var area = Rect.Area;
        if (_fillAmount <= 0 || area.IsEmpty)
        {
            return;
        }

        if (Picture is not { } picture)
        {
            RoundedBox.Draw(painter, Filled(area), CornerRadius, Color, OutlineWidth, OutlineColor * new Color(1, 1, 1, Color.A));
        }
        else if (Mode == ImageMode.Stretch && picture.Border != default)
        {
            DrawSliced(painter, picture, area);
        }
        else
        {
            DrawWhole(painter, picture, area);
        }
    }

    private void DrawWhole(UiPainter painter, Picture picture, Area area)
    {
        var stretch = area.Size / picture.Size;
        if (Mode == ImageMode.Fit)
        {
            stretch = new Vector2(MathF.Min(stretch.X, stretch.Y));
            var half = picture.Size * stretch / 2;
            area = Area.Between(area.Center - half, area.Center + half);
        }

        var region = Atlas.Find(picture, painter.PixelsPerUnit * MathF.Max(stretch.X, stretch.Y));
        DrawCropped(painter, area, region, Filled(area));
    }

    // The slices span the filled part, so a bar keeps its round end at every length.
    private void DrawSliced(UiPainter painter, Picture picture, Area whole)
    {
        var area = Filled(whole);
        var low = new Vector2(picture.Border.X, picture.Border.Y);
        var high = new Vector2(picture.Border.Z, picture.Border.W);

        // Borders that do not fit shrink together, which keeps corners round.
        var room = whole.Size / Vector2.Max(low + high, new Vector2(0.001f));
        var scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        var region = Atlas.Find(picture, painter.PixelsPerUnit * BorderScale);

        var window = area;
        area = FilledTo(whole, Vector2.Max(area.Size, (low + high) * scale));
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                DrawCropped(painter, Cell(edges, x, y), Part(region, Cell(cuts, x, y)), window);
            }
        }

        static Area Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Area.Between(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    private void DrawCropped(UiPainter painter, Area area, in AtlasRegion region, Area window)
    {
        var shown = area.Intersect(window);
        if (!shown.IsEmpty)
        {
            var part = Area.Between((shown.Min - area.Min) / area.Size, (shown.Max - area.Min) / area.Size);
            painter.Quad(shown, Part(region, part), Color);
        }
    }

    private static AtlasRegion Part(in AtlasRegion region, Area part)
    {
        var uv = region.Uv;
        return region with
        {
            Uv = new Area(uv.X + part.X * uv.Width, uv.Y + part.Y * uv.Height, part.Width * uv.Width, part.Height * uv.Height),
        };
    }

    private Area Filled(Area area) => FilledTo(area, FillOrigin is FillOrigin.Left or FillOrigin.Right
        ? new Vector2(area.Width * _fillAmount, area.Height)
        : new Vector2(area.Width, area.Height * _fillAmount));

    private Area FilledTo(Area area, Vector2 size) => FillOrigin is FillOrigin.Left or FillOrigin.Bottom
        ? Area.Between(area.Min, area.Min + size)
        : Area.Between(area.Max - size, area.Max);
}
