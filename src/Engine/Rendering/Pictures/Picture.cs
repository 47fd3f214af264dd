using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Newel.Engine;

/// <summary>An SVG drawing. It has no pixels of its own: the <see cref="Atlas"/> paints it at the size it is shown at.</summary>
[AssetFile(".svg")]
public sealed partial class Picture : Asset, IFileAsset
{
    /// <summary>How deep parts may nest, also through the parts that they name: the shipped pictures nest at most 5 deep.</summary>
    private const int MaxNesting = 100;

    /// <summary>
    /// How many parts a picture may draw, counting a part again wherever it is named: the shipped pictures draw at most a
    /// few hundred. Ten <c>use</c> of ten <c>use</c> of ... would draw millions from a few lines.
    /// </summary>
    private const int MaxDrawnParts = 10_000;

    private static readonly Lock ParserLock = new();

    /// <summary>The attributes, and properties of a style, that the drawing library reads as numbers or lists of numbers.</summary>
    private static readonly HashSet<string> NumberAttributes =
    [
        "x", "y", "x1", "y1", "x2", "y2", "cx", "cy", "r", "rx", "ry", "fx", "fy", "fr", "dx", "dy", "width", "height",
        "d", "points", "transform", "gradientTransform", "patternTransform", "viewBox", "data-slice", "pathLength", "rotate",
        "offset", "opacity", "fill-opacity", "stroke-opacity", "stop-opacity", "stroke-width", "stroke-miterlimit",
        "stroke-dasharray", "stroke-dashoffset", "font-size", "letter-spacing", "word-spacing", "stdDeviation",
    ];

    /// <summary>The attributes, and properties of a style, that take a colour, which may be given by numbers as in <c>rgb(…)</c>.</summary>
    private static readonly HashSet<string> ColourAttributes = ["fill", "stroke", "stop-color", "flood-color", "lighting-color", "color"];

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
        var document = ReadXml(text);
        var root = document.Root!;
        if (document.Nodes().OfType<XProcessingInstruction>().FirstOrDefault() is { } instruction)
            throw Fault(instruction, $"<?{instruction.Target}?>: a picture may not name a style sheet or anything else outside itself");

        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Ancestors().Skip(MaxNesting - 1).Any())
                throw Fault(element, $"{element.Name.LocalName}: parts are nested more than {MaxNesting} deep here; a picture may nest at most {MaxNesting}");
            foreach (var attribute in element.Attributes())
            {
                CheckReferences(attribute);
                CheckNumbers(attribute);
            }

            if (element.Name.LocalName == "style")
                CheckStyleSheet(element);
        }

        CheckDrawnParts(root);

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
        // It touches nothing of the game's, which is why it may have a thread of its own. One read before the engine runs, as
        // the window's icon is, is parsed where it is first painted.
        var drawing = _drawing = new Lazy<SKSvg>(() => Parse(text));
        if (Runtime.IsRunning && Drawing.IsAvailable)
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
            CheckProperties(attribute.Value, Line(attribute));
        else
            CheckNumbers(name, attribute.Value, Line(attribute));
    }

    /// <summary>Checks the numbers of each <c>name: value</c> in CSS text, where rules, properties and selectors may all be.</summary>
    private static void CheckProperties(string css, int line)
    {
        for (var start = 0; start <= css.Length;)
        {
            var end = css.IndexOfAny(['{', '}', ';'], start) is >= 0 and var found ? found : css.Length;
            var property = css.AsSpan(start, end - start);
            var lead = property.Length - property.TrimStart().Length;
            if (property.IndexOf(':') is >= 0 and var colon)
                CheckNumbers(property[..colon].Trim().ToString(), property[(colon + 1)..].ToString(), line + property[..lead].Count('\n'));
            line += property.Count('\n');
            start = end + 1;
        }
    }

    private static void CheckNumbers(string name, string value, int line)
    {
        if (NumberAttributes.Contains(name))
        {
            CheckAll(value);
        }
        else if (ColourAttributes.Contains(name))
        {
            foreach (Match colour in ColourPattern().Matches(value))
                CheckAll(colour.Groups[1].Value);
        }

        void CheckAll(string value)
        {
            foreach (var match in NumberPattern().EnumerateMatches(value))
            {
                var number = value.Substring(match.Index, match.Length);
                var read = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : float.NaN;
                if (PlainValues.Unfit(number, read) is { } problem)
                    throw new LineException(line, $"{name}: {problem}");
            }
        }
    }

    /// <summary>The numbers of a style sheet are checked as those of a <c>style</c> attribute.</summary>
    private static void CheckStyleSheet(XElement style)
    {
        foreach (var text in style.Nodes().OfType<XText>())
        {
            CheckProperties(text.Value, Line(text));
            if (ForeignReference(text.Value) is { } reference)
                throw new LineException(Line(text) + text.Value.AsSpan(0, text.Value.IndexOf(reference, StringComparison.Ordinal)).Count('\n'), Outside("style", reference));
        }
    }

    /// <summary>
    /// Refuses a reference to anything but a part of the picture itself, as <c>#id</c>: a file by its path, a <c>file:</c> or
    /// web address, or a style sheet. Left to itself, the drawing library would read whatever the picture names.
    /// </summary>
    private static void CheckReferences(XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        if (name == "href" && !attribute.Value.StartsWith('#'))
            throw Fault(attribute, Outside(name, attribute.Value));
        if (ForeignReference(attribute.Value) is { } reference)
            throw Fault(attribute, Outside(name, reference));
    }

    /// <summary>A <c>url(…)</c> to anything but an <c>#id</c>, or an <c>@import</c>, in an attribute or a style sheet.</summary>
    private static string? ForeignReference(string value)
    {
        foreach (Match reference in ReferencePattern().Matches(value))
        {
            if (reference.Groups["import"].Success || !reference.Groups["target"].Value.StartsWith('#'))
                return reference.Value;
        }

        return null;
    }

    private static string Outside(string name, string reference) =>
        $"{name}: '{reference}' names something outside the picture; a picture may name only its own parts, as '#id'";

    /// <summary>
    /// Counts the parts that the picture draws and how deep they nest, a part again wherever it is named by <c>href</c> or
    /// <c>url(#id)</c>, and refuses the picture past <see cref="MaxDrawnParts"/> or <see cref="MaxNesting"/>. Each part is
    /// counted once, from the bottom up, and without recursion, so that a long chain of names costs no stack.
    /// </summary>
    private static void CheckDrawnParts(XElement root)
    {
        var parts = root.DescendantsAndSelf().ToList();
        if (parts.Count > MaxDrawnParts)
            throw Fault(root, TooMany(root));
        var byId = new Dictionary<string, XElement>();
        foreach (var part in parts)
        {
            if (part.Attribute("id")?.Value is { } id)
                byId.TryAdd(id, part);
        }

        // What a style sheet names may be painted by any part that its rules select. Which parts those are is not worked out
        // here, so it is counted for every part. A gradient is left out: it draws nothing of its own.
        var namedBySheets = parts.Where(part => part.Name.LocalName == "style")
            .SelectMany(style => Named(ReferencePattern().Matches(style.Value).Select(match => match.Groups["target"].Value)))
            .Where(part => part.Name.LocalName is not ("linearGradient" or "radialGradient"))
            .Distinct()
            .ToList();

        // A part named while it is still being counted names itself, which the drawing library skips: it adds nothing.
        var counted = new Dictionary<XElement, (int Parts, int Depth)?>();
        var pending = new Stack<(XElement Part, bool Named)>();
        pending.Push((root, false));
        while (pending.TryPop(out var next))
        {
            var (part, named) = next;
            if (!named)
            {
                if (counted.ContainsKey(part))
                    continue;
                counted[part] = null;
                pending.Push((part, true));
                foreach (var below in Below(part))
                {
                    if (!counted.ContainsKey(below))
                        pending.Push((below, false));
                }

                continue;
            }

            var (total, depth) = (1, 1);
            foreach (var below in Below(part))
            {
                if (counted[below] is var (belowParts, belowDepth))
                    (total, depth) = ((int)Math.Min((long)total + belowParts, int.MaxValue), Math.Max(depth, belowDepth + 1));
            }

            if (total > MaxDrawnParts)
                throw Fault(part, TooMany(part));
            if (depth > MaxNesting)
                throw Fault(part, $"{part.Name.LocalName}: parts are nested more than {MaxNesting} deep here, counting the parts that are named; a picture may nest at most {MaxNesting}");
            counted[part] = (total, depth);
        }

        IEnumerable<XElement> Below(XElement part) => part.Elements()
            .Concat(part.Attributes().SelectMany(attribute => Named(attribute.Name.LocalName == "href"
                ? [attribute.Value]
                : ReferencePattern().Matches(attribute.Value).Select(match => match.Groups["target"].Value))))
            .Concat(namedBySheets);

        IEnumerable<XElement> Named(IEnumerable<string> targets) => targets
            .Where(target => target.StartsWith('#') && byId.ContainsKey(target[1..]))
            .Select(target => byId[target[1..]]);

        static string TooMany(XElement part) =>
            $"{part.Name.LocalName}: more than {MaxDrawnParts} parts are drawn here, counting each wherever it is named; a picture may draw at most {MaxDrawnParts}";
    }

    /// <summary>
    /// Reads the XML as the drawing library would, with a bound on what entities may expand to. The reader's fault for an
    /// entity past the bound says line 0, so it is named at the line where the reader stopped.
    /// </summary>
    private static XDocument ReadXml(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Parse,
            MaxCharactersFromEntities = 10_000_000,
            IgnoreWhitespace = true,
            XmlResolver = null,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        try
        {
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault) when (fault.LineNumber == 0)
        {
            throw new LineException(LastLineRead(text, settings), fault.Message);
        }
    }

    /// <summary>The line of the last node that the reader reads whole before its fault, or the first.</summary>
    private static int LastLineRead(string text, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var line = 1;
        try
        {
            while (reader.Read())
                line = Math.Max(((IXmlLineInfo)reader).LineNumber, 1);
        }
        catch (XmlException)
        {
        }

        return line;
    }

    private static LineException Fault(IXmlLineInfo where, string problem) => new(Line(where), problem);

    private static int Line(IXmlLineInfo where) => where.LineNumber;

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

    /// <summary>Paints the picture onto the canvas, stretched to the width and height.</summary>
    public void Paint(SKCanvas canvas, int width, int height)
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

    /// <summary>A colour given by numbers, as <c>rgb(255, 128, 0)</c> or <c>hsla(30, 50%, 50%, .5)</c>; the numbers are its group.</summary>
    [GeneratedRegex(@"\b(?:rgb|hsl)a?\s*\(([^)]*)\)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColourPattern();

    /// <summary>A <c>url(…)</c>, its target in quotes or not, or an <c>@import</c>.</summary>
    [GeneratedRegex(@"url\s*\(\s*(?<quote>['""]?)(?<target>[^'"")]*)\k<quote>\s*\)|(?<import>@import\b[^;]*)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ReferencePattern();

    /// <summary>
    /// Hands the checked picture to the drawing library, with every way that it would read a file, an address or a script by
    /// itself turned off.
    /// </summary>
    internal static SKSvg Parse(string text)
    {
        lock (ParserLock)
        {
            SvgDocument.ResolveExternalImages = ExternalType.None;
            SvgDocument.ResolveExternalElements = ExternalType.None;
            SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
            var drawing = new SKSvg();
            drawing.Settings.EnableJavaScript = false;
            drawing.Settings.EnableExternalJavaScript = false;
            drawing.Settings.EnableBrokenImagePlaceholders = false;
            var options = new SvgDocumentLoadOptions
            {
                ProcessingMode = SvgProcessingMode.SecureStatic,
                ExternalResources = SvgExternalResourcePolicy.Disabled,
            };
            using var source = new MemoryStream(Encoding.UTF8.GetBytes(text));
            drawing.Load(source, new SvgParameters(null, null, null, options));
            return drawing;
        }
    }
}
