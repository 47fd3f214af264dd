using SkiaSharp;

namespace Newel.Engine;

/// <summary>
/// The textures that pictures and letters are painted into, each at the sizes it is shown at and only when first drawn:
/// so they are sharp on any screen, and a game without a window paints nothing.
/// </summary>
public static class Atlas
{
    /// <summary>Resizing the window leaves sizes behind that nobody shows. Past this many pixels, the atlas starts over.</summary>
    private const int PixelBudget = 24 << 20;

    /// <summary>
    /// Small, since a page costs its memory twice however little it holds. A larger picture gets a larger page, and so
    /// does the first: then what a screen shows mostly lies on one texture, and draws as one batch, not one per page.
    /// </summary>
    private const int UsualPageSide = 1024;

    private const int LargestSide = (2 * UsualPageSide) - (2 * AtlasPage.Gutter);
    private const float LevelsPerDoubling = 2;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly Dictionary<(Picture Picture, int Level), AtlasRegion> Painted = [];
    private static AtlasRegion? _white;
    private static int _pagesInUse;
    private static int _pixelsInUse;

    /// <summary>Changes, between frames, when every region handed out so far has become invalid.</summary>
    public static int Generation { get; private set; }

    /// <summary>A plain white region, so that untextured shapes can share a batch with pictures.</summary>
    public static AtlasRegion White => _white ??= Add(2, 2, static canvas => canvas.Clear(SKColors.White));

    /// <summary>The picture, painted with at least the given number of pixels for each of its own units.</summary>
    public static AtlasRegion Find(Picture picture, float pixelsPerUnit)
    {
        const float SmallestSide = 16;
        float longest = MathF.Max(picture.Size.X, picture.Size.Y);
        float wanted = float.IsNaN(pixelsPerUnit) ? 1 : Math.Clamp(pixelsPerUnit, SmallestSide / longest, LargestSide / longest);
        int level = LevelOf(wanted);

        // The next size up still filters well, and spares a picture that is being scaled half of its paintings.
        if (!Painted.TryGetValue((picture, level), out var region) && !Painted.TryGetValue((picture, level + 1), out region))
        {
            Painted[(picture, level)] = region = Paint(picture, MathF.Min(ScaleOf(level), LargestSide / longest));
        }

        return region;
    }

    /// <summary>Scales are rounded up to a few levels, so that near sizes share one painting.</summary>
    internal static int LevelOf(float scale) => (int)MathF.Ceiling((MathF.Log2(scale) * LevelsPerDoubling) - 0.01f);

    internal static float ScaleOf(int level) => MathF.Pow(2, level / LevelsPerDoubling);

    internal static AtlasRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);

        for (int page = 0; ; page++)
        {
            if (page == Pages.Count)
            {
                bool isLarge = page == 0 || Math.Max(width, height) + (2 * AtlasPage.Gutter) > UsualPageSide;
                Pages.Add(new AtlasPage(isLarge ? 2 * UsualPageSide : UsualPageSide));
            }

            if (Pages[page].TryAdd(bitmap) is { } region)
            {
                for (; _pagesInUse <= page; _pagesInUse++)
                {
                    _pixelsInUse += Pages[_pagesInUse].Side * Pages[_pagesInUse].Side;
                }

                return region;
            }
        }
    }

    private static AtlasRegion Paint(Picture picture, float scale)
    {
        int width = Math.Clamp((int)MathF.Round(picture.Size.X * scale), 1, LargestSide);
        int height = Math.Clamp((int)MathF.Round(picture.Size.Y * scale), 1, LargestSide);
        return Add(width, height, canvas => picture.Paint(canvas, width, height));
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Pages.Clear();
        StartOver();
        FrameLoop.Add(FrameStage.Layout, StartOverWhenFull);
    }

    private static void StartOverWhenFull()
    {
        if (_pixelsInUse > PixelBudget)
        {
            StartOver();
        }
    }

    private static void StartOver()
    {
        Pages.ForEach(static page => page.Clear());
        Painted.Clear();
        GlyphPictures.Forget();
        (_white, _pagesInUse, _pixelsInUse) = (null, 0, 0);
        Generation++;
    }
}
