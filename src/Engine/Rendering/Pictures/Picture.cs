using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Newel.Engine;

/// <summary>An SVG drawing. It has no pixels of its own: the <see cref="Atlas"/> paints it at the size it is shown at.</summary>
[AssetFile(".svg")]
public sealed partial class Picture : Asset, IFileAsset
{
    private static readonly Lock ParserLock = new();

    /// <summary>The attributes, and properties of a style, that the drawing library reads as numbers or lists of numbers.</summary>
    private static readonly HashSet<string> NumberAttributes =
    [
        "x", "y", "x1", "y1", "x2", "y2", "cx", "cy", "r", "rx", "ry", "fx", "fy", "fr", "dx", "dy", "width", "height",
        "d", "points", "transform", "gradientTransform", "patternTransform", "viewBox", "data-slice", "pathLength", "rotate",
        "offset", "opacity", "fill-opacity", "stroke-opacity", "stop-opacity", "stroke-width", "stroke-miterlimit",
        "stroke-dasharray", "stroke-dashoffset", "font-size", "letter-spacing", "word-spacing",
    ];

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
        var root = XElement.Parse(text, LoadOptions.SetLineInfo);
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            CheckNumbers(attribute);
        }

        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw Fault(root, "a picture needs a viewBox, or a width and a height"),
        };
        Border = Numbers("data-slice") switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var left, var top, var right, var bottom] => new Vector4(left, bottom, right, top),
            _ => throw Fault(root, "data-slice takes one number, or four: left, top, right, bottom"),
        };

        // Parsing is slow and painting is quick, so the parsing is got out of the way before the picture is first shown.
        // It touches nothing of the game's, which is why it may have a thread of its own.
        var drawing = _drawing = new Lazy<SKSvg>(() => Parse(text));
        if (Drawing.IsAvailable)
        {
            _ = Task.Run(() => drawing.Value);
        }

        float[] Numbers(string name) => root.Attribute(name) is { } attribute
            ? [.. attribute.Value.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries).Select(number =>
                float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : throw Fault(attribute, $"{name}: '{number}' is not a number"))]
            : [];
    }

    /// <summary>
    /// Refuses NaN, the infinities and numbers beyond a float's range in an attribute that the drawing library reads as
    /// numbers, or in such a property of a <c>style</c>. The library would take them without a word, and paint nothing or
    /// garbage.
    /// </summary>
    private static void CheckNumbers(XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        if (name == "style")
        {
            foreach (var property in attribute.Value.Split(';'))
            {
                if (property.Split(':', 2) is [var key, var value])
                    Check(key.Trim(), value);
            }
        }
        else
        {
            Check(name, attribute.Value);
        }

        void Check(string name, string value)
        {
            if (!NumberAttributes.Contains(name))
                return;
            foreach (var match in NumberPattern().EnumerateMatches(value))
            {
                var number = value.Substring(match.Index, match.Length);
                var read = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : float.NaN;
                if (PlainValues.Unfit(number, read) is { } problem)
                    throw Fault(attribute, $"{name}: {problem}");
            }
        }
    }

    private static LineException Fault(IXmlLineInfo where, string problem) => new(where.LineNumber, problem);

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

    /// <summary>
    /// One number in attribute text. SVG runs numbers together wherever they cannot be mistaken: "1.5.5" is 1.5 and .5,
    /// "10-5" is 10 and -5. NaN and Infinity are no SVG numbers, but a float parser takes them, so they are found too.
    /// </summary>
    [GeneratedRegex(@"[+-]?(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?|[+-]?(?:NaN|Infinity)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex NumberPattern();

    private static SKSvg Parse(string text)
    {
        lock (ParserLock)
        {
            return SKSvg.CreateFromSvg(text);
        }
    }
}
