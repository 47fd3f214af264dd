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

    /// <summary>The names that the count of drawn parts follows, each part's own and those that style sheets give it.</summary>
    private const int MostNames = MaxDrawnParts * 20;

    /// <summary>
    /// How many filter effects a picture may paint, an effect again for each part that its filter is painted on, wherever
    /// that part is named. An effect works on every pixel that its part may cover, which at a large size costs as much as
    /// a picture of its own: at 1024 pixels, the costliest that are allowed take up to 0.4 s each. The shipped pictures
    /// paint none.
    /// </summary>
    private const int MaxFilterEffects = 5;

    /// <summary>Filter effects that take a second or more for one part at 1024 pixels, whatever their numbers say.</summary>
    private static readonly HashSet<string> CostlyEffects = ["feMorphology", "feConvolveMatrix", "feDiffuseLighting", "feSpecularLighting"];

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
    private ContentException? _broken;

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
        if (document.Declaration?.Encoding is { Length: > 0 } encoding && !encoding.Equals("utf-8", StringComparison.OrdinalIgnoreCase))
            throw new LineException(1, $"encoding: '{MessageText.Quoted(encoding)}' is not read here; a picture is written in UTF-8");
        if (document.DescendantNodes().OfType<XProcessingInstruction>().FirstOrDefault() is { } instruction)
            throw Fault(instruction, $"<?{instruction.Target}?>: a picture may not name a style sheet or anything else outside itself");

        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Ancestors().Skip(MaxNesting - 1).Any())
                throw Fault(element, $"{element.Name.LocalName}: parts are nested more than {MaxNesting} deep here; a picture may nest at most {MaxNesting}");
            if (CostlyEffects.Contains(element.Name.LocalName))
                throw Fault(element, $"{element.Name.LocalName}: this filter effect takes a second or more to paint at a large size; a picture may not use it");
            if (element.Name.LocalName == "filter" && element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName is "x" or "y" or "width" or "height") is { } region)
                throw Fault(region, $"{region.Name.LocalName}: a filter's region may not be set; a filter paints its part and a margin of a tenth around it");
            if (element.Name.LocalName == "filter" && element.Attribute("primitiveUnits") is { Value: not "userSpaceOnUse" } units)
                throw Fault(units, "primitiveUnits: a filter's effects are measured in its part's own units; a picture may not set them otherwise");
            foreach (var attribute in element.Attributes())
            {
                CheckReferences(attribute);
                CheckNumbers(attribute);
            }

            if (element.Name.LocalName == "style")
                CheckStyleSheet(element);
        }

        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw Fault(root, "a picture needs a viewBox, or a width and a height"),
        };
        CheckDrawnParts(root, new Measures(root, Size));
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
        _broken = null;
        var drawing = _drawing = new Lazy<SKSvg>(() => Parse(text));
        if (Runtime.IsRunning && Drawing.IsAvailable)
        {
            _ = Task.Run(() => drawing.Value);
        }

        float[] Numbers(string name) => root.Attribute(name) is { } attribute
            ? [.. attribute.Value.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries).Select(number =>
                float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : throw Fault(attribute, $"{name}: '{MessageText.Quoted(number)}' is not a number"))]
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
            CheckProperties(attribute.Value, at => Line(attribute) + attribute.Value.AsSpan(0, at).Count('\n'));
        else
            CheckNumbers(name, attribute.Value, () => Line(attribute));
    }

    /// <summary>
    /// Checks the numbers of each <c>name: value</c> in CSS text, where rules, properties and selectors may all be. The line
    /// of a place in the text is worked out only for a fault.
    /// </summary>
    private static void CheckProperties(string css, Func<int, int> lineAt)
    {
        for (var start = 0; start <= css.Length;)
        {
            var end = css.IndexOfAny(['{', '}', ';'], start) is >= 0 and var found ? found : css.Length;
            var property = css.AsSpan(start, end - start);
            var at = start + property.Length - property.TrimStart().Length;
            if (property.IndexOf(':') is >= 0 and var colon)
                CheckNumbers(property[..colon].Trim().ToString(), property[(colon + 1)..].ToString(), () => lineAt(at));
            start = end + 1;
        }
    }

    private static void CheckNumbers(string name, string value, Func<int> line)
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
                // Only a number that is none or infinite can be unfit, so only that one is made a string of its own.
                var number = value.AsSpan(match.Index, match.Length);
                var read = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : float.NaN;
                if (!float.IsFinite(read) && PlainValues.Unfit(number.ToString(), read) is { } problem)
                    throw new LineException(line(), $"{name}: {problem}");
            }
        }
    }

    /// <summary>
    /// The numbers of a style sheet are checked as those of a <c>style</c> attribute. The drawing library reads the sheet as
    /// its text joined whole, over any comment or CDATA section that splits it, so that is the text checked here.
    /// </summary>
    private static void CheckStyleSheet(XElement style)
    {
        var pieces = style.DescendantNodes().OfType<XText>().ToList();
        var sheet = string.Concat(pieces.Select(piece => piece.Value));
        CheckProperties(sheet, LineAt);
        if (ForeignReference(sheet) is { } reference)
            throw new LineException(LineAt(sheet.IndexOf(reference, StringComparison.Ordinal)), Outside("style", reference));

        int LineAt(int at)
        {
            foreach (var piece in pieces)
            {
                if (at < piece.Value.Length)
                    return Line(piece) + piece.Value.AsSpan(0, at).Count('\n');
                at -= piece.Value.Length;
            }

            return Line(style);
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
        if (!MayReference(value))
            return null;
        foreach (Match reference in ReferencePattern().Matches(value))
        {
            if (reference.Groups["import"].Success || !reference.Groups["target"].Value.StartsWith('#'))
                return reference.Value;
        }

        return null;
    }

    /// <summary>Whether the text may hold a <c>url(…)</c> or an <c>@import</c>; most attributes hold neither.</summary>
    private static bool MayReference(string value) => value.AsSpan().IndexOfAny('(', '@') >= 0;

    private static string Outside(string name, string reference) =>
        $"{name}: '{MessageText.Quoted(reference)}' names something outside the picture; a picture may name only its own parts, as '#id'";

    /// <summary>
    /// Counts the parts that the picture draws and how deep they nest, a part again wherever it is named by <c>href</c> or
    /// <c>url(#id)</c>, and refuses the picture past <see cref="MaxDrawnParts"/>, <see cref="MaxNesting"/> or
    /// <see cref="MaxFilterEffects"/>. A marker is drawn at each point of the part that names it, so it counts that many
    /// times. Each part is counted once, from the bottom up, and without recursion, so that a long chain of names costs no
    /// stack. A name that leads back to a part still being counted closes a cycle, which the drawing library would follow
    /// without end, and is refused.
    /// </summary>
    private static void CheckDrawnParts(XElement root, Measures measures)
    {
        measures.ShortestGiven = ShortestGiven(root, measures);
        measures.StrokeWidth = WidestStroke(root, measures);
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
        // here, so it is counted for every part. A gradient is left out: it draws nothing of its own. As every part names
        // these, a part among them meets itself below; that is no cycle of the picture's own, and it adds nothing.
        var namedBySheets = parts.Where(part => part.Name.LocalName == "style")
            .SelectMany(style => Named(ReferencePattern().Matches(style.Value).Select(match => match.Groups["target"].Value)))
            .Where(part => part.Name.LocalName is not ("linearGradient" or "radialGradient"))
            .Distinct()
            .Select(part => new Edge(part, null, null, BySheet: true))
            .ToList();

        // A part still being counted lies on the way down to the one being counted now; how each was reached is kept, so
        // that a cycle can be told by the name that closes it.
        var counted = new Dictionary<XElement, Count?>();
        var belowOf = new Dictionary<XElement, List<Edge>>();
        var names = 0L;
        var reachedBy = new Dictionary<XElement, (XElement From, Edge Edge)>();
        var pending = new Stack<(XElement Part, (XElement From, Edge Edge)? By, bool Named)>();
        pending.Push((root, null, false));
        while (pending.TryPop(out var next))
        {
            var (part, by, named) = next;
            if (!named)
            {
                if (counted.ContainsKey(part))
                    continue;
                counted[part] = null;
                if (by is { } way)
                    reachedBy[part] = way;
                pending.Push((part, null, true));
                belowOf[part] = Below(part);
                // Every part names all that a style sheet names, so a sheet that names many parts costs the count their
                // product. Long before that passes this, the picture draws more than its bound, and the count stops there.
                if ((names += belowOf[part].Count) > MostNames)
                    throw Fault(root, TooMany(root));
                foreach (var below in belowOf[part])
                {
                    if (!counted.ContainsKey(below.Part))
                        pending.Push((below.Part, (part, below), false));
                }

                continue;
            }

            long? points = null;
            var (total, depth, filtered) = (1L, 1, 0L);
            var (dashes, ownReach, reachBelow, reachFrom, filters) = (OwnDashes(part, measures), 0d, 0d, (XElement?)null, false);
            foreach (var below in belowOf[part])
            {
                if (counted[below.Part] is not var (belowParts, belowDepth, belowFiltered, belowDashes, belowReach, belowFrom, belowFilters))
                {
                    if (Closing(part, below) is { Name: { } name } closing)
                        throw Fault(name, $"{name.Name.LocalName}: '{MessageText.Quoted(closing.Reference ?? "")}' names a part that it is drawn within, so the two would draw each other without end; a picture may not name its parts in a cycle");
                    continue;
                }

                if (below.Part.Name.LocalName == "filter" && (below.Name is not null || below.BySheet))
                {
                    filtered += Math.Max(belowParts - 1, 1);
                    ownReach += FilterReach(below.Part);
                    filters = true;
                }

                var times = below.Part.Name.LocalName == "marker" ? points ??= Points(part) : 1;
                total = Math.Min(total + (belowParts * times), int.MaxValue);
                filtered = Math.Min(filtered + (belowFiltered * times), int.MaxValue);
                depth = Math.Max(depth, belowDepth + 1);
                dashes += belowDashes * times;
                filters |= belowFilters;
                if (belowReach > reachBelow)
                    (reachBelow, reachFrom) = (belowReach, belowFrom);
            }

            // A filter is painted over all that it is given, with what is painted within it reaching out again from there.
            var reach = Stretch(part) * (ownReach + reachBelow);
            if (ownReach > 0 && ownReach >= reachBelow)
                reachFrom = part;

            if (total > MaxDrawnParts)
                throw Fault(part, TooMany(part));
            if (depth > MaxNesting)
                throw Fault(part, $"{part.Name.LocalName}: parts are nested more than {MaxNesting} deep here, counting the parts that are named; a picture may nest at most {MaxNesting}");
            if (filtered > MaxFilterEffects)
                throw Fault(part, $"{part.Name.LocalName}: more than {MaxFilterEffects} filter effects are painted here, counting each for every part that it is painted on; a picture may paint at most {MaxFilterEffects}");
            if (dashes > MaxDashes)
                throw Fault(part, $"{part.Name.LocalName}: more than {MaxDashes} dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most {MaxDashes}");
            if (filters && Placing.Contains(part.Name.LocalName) && part != root)
                throw Fault(part, $"{part.Name.LocalName}: a filter is painted within this {part.Name.LocalName}, which places what it holds by the part that names it; a picture paints filters only on parts that its transforms place");
            counted[part] = new Count((int)total, depth, (int)filtered, dashes, reach, reachFrom, filters);
        }

        if (counted[root] is { Filtered: var effects, Reach: var rootReach, ReachFrom: { } widest } && FilterArea(effects, rootReach * measures.Scale, measures) > MaxFilterEffects)
            throw Fault(widest, $"{widest.Name.LocalName}: its filter reaches so far, counting how the parts that it lies within are scaled, that the picture's filter effects would paint more than {MaxFilterEffects} times its area; each paints the picture and as far around it as a filter reaches");
        CheckPaintedArea(root, measures, belowOf);

        // The name that closes the cycle from the part below, still being counted, down to this part and back to it. A cycle
        // through what a style sheet names is none: the sheet's names are counted for every part, not only those it selects.
        Edge? Closing(XElement part, Edge back)
        {
            if (back.BySheet)
                return null;
            var closing = back.Name is null ? (Edge?)null : back;
            for (var at = part; at != back.Part; at = reachedBy[at].From)
            {
                var edge = reachedBy[at].Edge;
                if (edge.BySheet)
                    return null;
                closing ??= edge.Name is null ? null : edge;
            }

            return closing;
        }

        List<Edge> Below(XElement part) => [.. part.Elements().Select(below => new Edge(below, null, null))
            .Concat(part.Attributes().SelectMany(attribute => (attribute.Name.LocalName == "href"
                    ? [attribute.Value]
                    : MayReference(attribute.Value) ? ReferencePattern().Matches(attribute.Value).Select(match => match.Value) : [])
                .Select(reference => (Reference: reference, Part: Target(reference)))
                .Where(named => named.Part is not null)
                .Select(named => new Edge(named.Part!, attribute, named.Reference))))
            .Concat(namedBySheets)];

        XElement? Target(string reference)
        {
            var target = reference.StartsWith('#') ? reference : ReferencePattern().Match(reference).Groups["target"].Value;
            return target.StartsWith('#') && byId.TryGetValue(target[1..], out var part) ? part : null;
        }

        IEnumerable<XElement> Named(IEnumerable<string> targets) => targets
            .Where(target => target.StartsWith('#') && byId.ContainsKey(target[1..]))
            .Select(target => byId[target[1..]]);

        static string TooMany(XElement part) =>
            $"{part.Name.LocalName}: more than {MaxDrawnParts} parts are drawn here, counting each wherever it is named; a picture may draw at most {MaxDrawnParts}";
    }

    /// <summary>
    /// At most how many points a part's outline has, where a marker may be drawn: one for each number or command of its
    /// <c>d</c> and <c>points</c>, and at least one.
    /// </summary>
    private static long Points(XElement part)
    {
        var points = 0L;
        foreach (var name in (string[])["d", "points"])
        {
            if (part.Attribute(name)?.Value is { } value)
                points += NumberPattern().Count(value) + value.Count(char.IsLetter);
        }

        return Math.Max(points, 1);
    }

    /// <summary>A part below another, as its child or named by it; <see cref="Name"/> is the attribute that names it, if one does.</summary>
    private readonly record struct Edge(XElement Part, XAttribute? Name, string? Reference, bool BySheet = false);

    /// <summary>
    /// What a part draws, itself included: how many parts, how deep, how many filter effects and dashes, how far its filters
    /// reach in the units that it is placed in, and which part's filter reaches furthest; and whether it paints a filter.
    /// </summary>
    private readonly record struct Count(int Parts, int Depth, int Filtered, double Dashes, double Reach, XElement? ReachFrom, bool Filters);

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
    /// <exception cref="ContentException">The drawing library could not read the picture, which it does only now.</exception>
    public void Paint(SKCanvas canvas, int width, int height)
    {
        if (Parsed() is { } drawing)
        {
            canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
    }

    /// <summary>The parsed picture; a fault of the library's is this file's content fault, however late it comes.</summary>
    private SKPicture? Parsed()
    {
        if (_broken is not null)
            throw _broken;
        try
        {
            return _drawing?.Value.Picture;
        }
        catch (Exception exception)
        {
            var fault = exception.GetBaseException();
            _broken = new ContentException($"{ContentName}.svg:{(fault is XmlException { LineNumber: > 0 } xml ? xml.LineNumber : 1)}: {fault.Message}");
            if (Runtime.IsRunning)
                Runtime.Fail(_broken);
            throw _broken;
        }
    }

    /// <summary>
    /// One number in attribute text. SVG runs numbers together wherever they cannot be mistaken: "1.5.5" is 1.5 and .5,
    /// "10-5" is 10 and -5. NaN and Infinity are no SVG numbers, but a float parser takes them, so they are found too.
    /// </summary>
    [GeneratedRegex(@"[+-]?(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?|[+-]?(?:NaN|Infinity)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex NumberPattern();

    /// <summary>
    /// A colour given by numbers, as <c>rgb(255, 128, 0)</c> or <c>hsla(30, 50%, 50%, .5)</c>; the numbers are its group. It is
    /// searched for without backtracking, in time that grows with the text: <c>rgb(rgb(rgb(…</c> with no end would otherwise
    /// be read again from each of its starts.
    /// </summary>
    [GeneratedRegex(@"\b(?:rgb|hsl)a?\s*\(([^)]*)\)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex ColourPattern();

    /// <summary>
    /// A <c>url(…)</c>, its target in quotes or not, or an <c>@import</c>. Like <see cref="ColourPattern"/>, it is searched
    /// for without backtracking: <c>url(url(url(…</c> cost the square of its length.
    /// </summary>
    [GeneratedRegex(
        @"url\s*\(\s*(?:'(?<target>[^'"")]*)'|""(?<target>[^'"")]*)""|(?<target>[^'"")]*))\s*\)|(?<import>@import\b[^;]*)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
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
