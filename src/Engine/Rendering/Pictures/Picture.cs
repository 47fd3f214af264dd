using System.Globalization;
using System.Threading;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Newel.Engine;

/// <summary>An SVG drawing. It has no pixels of its own: the <see cref="Atlas"/> paints it at the size it is shown at.</summary>
[AssetFile(".svg")]
public sealed class Picture : Asset, IFileAsset
{
    private static readonly Lock ParserLock = new();

    private Lazy<SKSvg>? _drawing;

    /// <summary>Its width and height, or else those of its view box.</summary>
    public Vector2 Size { get; private set; } = Vector2.One;

    /// <summary>
    /// The margins that keep their size when the picture is stretched: left, bottom, right, top. They come from the root's
    /// <c>data-slice</c>, which holds one number, or four in the order left, top, right, bottom.
    /// </summary>
    public Vector4 Border { get; private set; }

    public void Read(string text)
    {
        var root = XElement.Parse(text);
        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("a picture needs a viewBox, or a width and a height"),
        };
        Border = Numbers("data-slice") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var top, var right, var bottom] => new Vector4(left, bottom, right, top),
            _ => throw new FormatException("data-slice takes one number, or four: left, top, right, bottom"),
        };

        // Parsing is slow and painting is quick, so the parsing is got out of the way before the picture is first shown.
        // It touches nothing of the game's, which is why it may have a thread of its own.
        var drawing = _drawing = new Lazy<SKSvg>(() => Parse(text));
        if (Drawing.IsAvailable)
        {
            _ = Task.Run(() => drawing.Value);
        }

        float[] Numbers(string attribute) =>
        [
            .. (root.Attribute(attribute)?.Value.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries) ?? [])
                .Select(number => Number(attribute, number)),
        ];

        static float Number(string attribute, string text)
        {
            var number = float.Parse(text, CultureInfo.InvariantCulture);
            return PlainValues.Unfit(text, number) is { } problem ? throw new FormatException($"{attribute}: {problem}") : number;
        }
    }

    /// <summary>Paints the picture in memory, row after row from the bottom left. It needs no window.</summary>
    public Color[] ReadPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1, -1, 0, height / 2f);
        Paint(canvas, width, height);
        return Array.ConvertAll(bitmap.Pixels, pixel => new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha) * (1f / 255));
    }

    internal void Paint(SKCanvas canvas, int width, int height)
    {
        if (_drawing?.Value.Picture is { } drawing)
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
    }

    private static SKSvg Parse(string text)
    {
        lock (ParserLock)
        {
            return SKSvg.CreateFromSvg(text);
        }
    }
}
