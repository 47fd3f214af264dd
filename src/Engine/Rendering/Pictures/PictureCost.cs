using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Newel.Engine;

/// <summary>What a picture's parts cost to paint: the dashes of their outlines, and how far their filters reach.</summary>
public sealed partial class Picture
{
    /// <summary>
    /// How many dashes a picture may paint, a part's again for each time that it is drawn. A dash costs some microseconds to
    /// paint however small it is, and a circle dashed every thousandth of a unit paints hundreds of thousands. The shipped
    /// pictures paint a few dozen.
    /// </summary>
    private const int MaxDashes = 10_000;

    /// <summary>
    /// How many times its own area a picture's parts may paint together, each part counted wherever it is drawn and only as
    /// far as the picture's edges. Painting costs what it covers, and ten thousand parts as large as the picture took a
    /// quarter of a minute at a large size. The shipped pictures paint at most 7 times their area.
    /// </summary>
    private const int MostPaintedArea = 100;

    /// <summary>
    /// How many times the picture's longest side its dashes may span together, laid side by side, each as wide as its
    /// stroke where it is drawn. A dash costs the rows that its stroke crosses, and more where dashes crowd each other: ten
    /// thousand dashes a side wide took seconds. The shipped pictures' span less than one side.
    /// </summary>
    private const int MostDashWidth = 100;

    /// <summary>Parts that paint letters or whatever else is not measured here: each counts as the whole picture.</summary>
    private static readonly HashSet<string> Unmeasured = ["text", "tspan", "textPath", "image", "foreignObject"];

    /// <summary>Parts that place what they hold by more than transforms, by the size or the stroke of what names them.</summary>
    private static readonly HashSet<string> Placing = ["pattern", "marker", "mask", "clipPath", "symbol", "svg", "filter"];

    private static readonly HashSet<string> Shapes = ["path", "circle", "ellipse", "rect", "line", "polyline", "polygon"];

    /// <summary>The picture's own measures, which the costs of its parts are counted in.</summary>
    private sealed class Measures(XElement root, Vector2 size)
    {
        /// <summary>The sides of the picture's own units, its view box or else its size.</summary>
        public Vector2 Units { get; } = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var width, var height]
            && float.TryParse(width, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x > 0
            && float.TryParse(height, NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && y > 0
            ? new Vector2(x, y)
            : size;

        /// <summary>The picture's width and height, as it is painted.</summary>
        public Vector2 Size => size;

        /// <summary>The picture's longest side, as it is painted.</summary>
        public double Longest => Math.Max(size.X, size.Y);

        /// <summary>How many times its own units the picture is painted at, at the most on either side.</summary>
        public double Scale => Math.Max(size.X / (double)Units.X, size.Y / (double)Units.Y);

        /// <summary>What a percentage of a length is counted from: the diagonal of the picture's units, as SVG counts it.</summary>
        public double Percent => Math.Sqrt(((double)Units.X * Units.X) + ((double)Units.Y * Units.Y)) / 100;

        /// <summary>The smallest and the largest size of letters that the picture sets, which <c>em</c> and <c>ex</c> count in.</summary>
        public (double Least, double Most) Letters { get; } = LetterSizes(root);

        /// <summary>The widest stroke that the picture sets anywhere, and at least the 1 that a stroke is without one.</summary>
        public double StrokeWidth { get; set; } = 1;

        /// <summary>
        /// The shortest dash period that a style sheet, or a <c>use</c> for what it draws, may give a part. Which parts a sheet
        /// selects is not worked out here, so its dashes are counted for every outline.
        /// </summary>
        public double? ShortestGiven { get; set; }
    }

    private static (double Least, double Most) LetterSizes(XElement root)
    {
        var sizes = root.DescendantsAndSelf().Select(part => part.Attribute("font-size")?.Value)
            .Where(value => value is not null)
            .Select(value => double.TryParse(NumberPattern().Match(value!).Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) ? Math.Abs(size) : 16)
            .Append(16)
            .ToList();
        return (sizes.Min(), sizes.Max());
    }

    /// <summary>
    /// A length in the picture's units, as the drawing library reads a number and its unit. <paramref name="least"/> takes the
    /// least that an <c>em</c> may be, for a dash; otherwise the most, for an outline.
    /// </summary>
    private static double Length(string number, string unit, Measures measures, bool least)
    {
        var value = Math.Abs(double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture));
        return value * unit.ToLowerInvariant() switch
        {
            "%" => measures.Percent,
            "em" or "ex" => least ? measures.Letters.Least / 2 : measures.Letters.Most,
            "in" => 96,
            "cm" => 96 / 2.54,
            "mm" => 96 / 25.4,
            "pt" => 96 / 72.0,
            "pc" => 16,
            _ => 1,
        };
    }

    /// <summary>The length of an attribute that holds one, or 0.</summary>
    private static double Length(XElement part, string name, Measures measures)
    {
        if (part.Attribute(name)?.Value is not { } value || LengthPattern().Match(value) is not { Success: true } length)
            return 0;
        return Length(length.Groups["number"].Value, length.Groups["unit"].Value, measures, least: false);
    }

    /// <summary>
    /// How long one period of a <c>stroke-dasharray</c> is, or null for none: a list with a negative length or none above 0
    /// draws no dashes. A list of an odd count is gone through twice.
    /// </summary>
    private static double? DashPeriod(string value, Measures measures)
    {
        var lengths = LengthPattern().Matches(value)
            .Select(length => (Sign: length.Groups["number"].Value.StartsWith('-'), Length: Length(length.Groups["number"].Value, length.Groups["unit"].Value, measures, least: true)))
            .ToList();
        if (lengths.Count == 0 || lengths.Any(length => length.Sign))
            return null;
        var period = lengths.Sum(length => length.Length) * (lengths.Count % 2 == 1 ? 2 : 1);
        return period > 0 ? period : null;
    }

    /// <summary>The dash period that a part sets for itself, by its attribute or its <c>style</c>.</summary>
    private static double? OwnDashPeriod(XElement part, Measures measures)
    {
        double? period = part.Attribute("stroke-dasharray")?.Value is { } value ? DashPeriod(value, measures) : null;
        return Shortest(period, part.Attribute("style")?.Value is { } style ? SheetDashPeriod(style, measures) : null);
    }

    /// <summary>The shortest dash period that CSS text gives anything.</summary>
    private static double? SheetDashPeriod(string css, Measures measures)
    {
        double? shortest = null;
        foreach (var property in css.Split(['{', '}', ';']))
        {
            if (property.IndexOf(':') is >= 0 and var colon && property[..colon].Trim() == "stroke-dasharray")
                shortest = Shortest(shortest, DashPeriod(property[(colon + 1)..], measures));
        }

        return shortest;
    }

    private static double? Shortest(double? one, double? other) => (one, other) switch
    {
        (null, _) => other,
        (_, null) => one,
        _ => Math.Min(one.Value, other.Value),
    };

    /// <summary>The widest stroke that any attribute, <c>style</c> or style sheet of the picture sets, and at least 1.</summary>
    private static double WidestStroke(XElement root, Measures measures)
    {
        var widest = 1d;
        foreach (var part in root.DescendantsAndSelf())
        {
            foreach (var value in (string?[])[part.Attribute("stroke-width")?.Value, Property(part.Attribute("style")?.Value), part.Name.LocalName == "style" ? Property(part.Value) : null])
            {
                foreach (Match length in LengthPattern().Matches(value ?? ""))
                    widest = Math.Max(widest, Length(length.Groups["number"].Value, length.Groups["unit"].Value, measures, least: false));
            }
        }

        return widest;

        static string? Property(string? css) => css is null ? null : string.Join(' ', css.Split(['{', '}', ';'])
            .Where(property => property.IndexOf(':') is >= 0 and var colon && property[..colon].Trim() == "stroke-width")
            .Select(property => property[(property.IndexOf(':') + 1)..]));
    }

    /// <summary>
    /// The shortest dash period that a style sheet, or a <c>use</c> for the parts that it draws, may give any part: a use
    /// passes on what it and the parts that it lies within set.
    /// </summary>
    private static double? ShortestGiven(XElement root, Measures measures)
    {
        double? shortest = null;
        foreach (var part in root.DescendantsAndSelf())
        {
            if (part.Name.LocalName == "style")
                shortest = Shortest(shortest, SheetDashPeriod(part.Value, measures));
            else if (part.Name.LocalName == "use")
                shortest = part.AncestorsAndSelf().Aggregate(shortest, (given, at) => Shortest(given, OwnDashPeriod(at, measures)));
        }

        return shortest;
    }

    /// <summary>
    /// How many dashes a part paints of its own outline, at the shortest period that it sets, the parts that it lies within
    /// set, or a sheet or a use may give it. A part that says how long its path is has its dashes laid along that length.
    /// </summary>
    private static double OwnDashes(XElement part, Measures measures)
    {
        if (!Shapes.Contains(part.Name.LocalName))
            return 0;
        var period = part.AncestorsAndSelf().Aggregate(measures.ShortestGiven, (given, at) => Shortest(given, OwnDashPeriod(at, measures)));
        if (period is not { } shortest)
            return 0;
        var length = Math.Max(OutlineLength(part, measures), Length(part, "pathLength", measures));
        return length / shortest;
    }

    /// <summary>
    /// How long a part's outline may be, in its own units, never less than it is: a line is measured from its ends' distance
    /// to the origin, and a path that cannot be read counts as endless.
    /// </summary>
    private static double OutlineLength(XElement part, Measures measures)
    {
        double L(string name) => Length(part, name, measures);
        switch (part.Name.LocalName)
        {
            case "circle":
                return 2 * Math.PI * L("r");
            case "ellipse":
                return 2 * Math.PI * Math.Max(L("rx"), L("ry"));
            case "rect":
                return 2 * (L("width") + L("height"));
            case "line":
                return Math.Sqrt(Math.Pow(L("x2") + L("x1"), 2) + Math.Pow(L("y2") + L("y1"), 2));
            case "polyline" or "polygon":
                var numbers = NumberPattern().Matches(part.Attribute("points")?.Value ?? "")
                    .Select(number => double.Parse(number.Value, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
                var length = 0d;
                for (var at = 2; at + 1 < numbers.Count; at += 2)
                    length += Math.Sqrt(Math.Pow(numbers[at] - numbers[at - 2], 2) + Math.Pow(numbers[at + 1] - numbers[at - 1], 2));
                return length + (numbers.Count >= 4 ? Math.Sqrt(Math.Pow(numbers[0] - numbers[^2], 2) + Math.Pow(numbers[1] - numbers[^1], 2)) : 0);
            default:
                if (part.Attribute("d")?.Value is not { Length: > 0 } data)
                    return 0;
                using (var path = SKPath.ParseSvgPathData(data))
                {
                    if (path is null)
                        return double.PositiveInfinity;
                    using var measure = new SKPathMeasure(path);
                    var total = 0d;
                    do
                        total += measure.Length;
                    while (measure.NextContour());
                    return total;
                }
        }
    }

    /// <summary>
    /// Refuses a picture whose parts paint more than <see cref="MostPaintedArea"/> times its area. Each part is followed
    /// from the root down, wherever it is drawn, with how much the transforms, view boxes and markers that lead to it scale
    /// it; its box, grown by the widest stroke that the picture sets, is counted as far as the picture's edges. What lies
    /// where the scale is not known here, in units of the box of whatever names it, counts as the whole picture. The parts
    /// drawn are bounded already, so this walk is too.
    /// </summary>
    private static void CheckPaintedArea(XElement root, Measures measures, Dictionary<XElement, List<Edge>> belowOf)
    {
        var whole = (double)measures.Size.X * measures.Size.Y;
        var painted = 0d;
        var across = 0d;
        var dashesOf = new Dictionary<XElement, double>();
        var visits = 0;
        var open = new HashSet<XElement>();
        var pending = new Stack<(XElement Part, double Scale, double Times, bool Leaving)>();
        pending.Push((root, measures.Scale * Stretch(root), 1, false));
        while (pending.TryPop(out var next))
        {
            var (part, scale, times, leaving) = next;
            if (leaving)
            {
                open.Remove(part);
                continue;
            }

            if (++visits > MostNames)
                throw Fault(root, $"{root.Name.LocalName}: more than {MaxDrawnParts} parts are drawn here, counting each wherever it is named; a picture may draw at most {MaxDrawnParts}");
            var own = OwnArea(part, measures);
            if (own > 0 && (painted += times * AtMost(own * scale * scale, whole) / whole) > MostPaintedArea)
                throw Fault(part, $"{part.Name.LocalName}: the picture's parts paint more than {MostPaintedArea} times its area by this one, each counted wherever it is drawn, as far as the picture's edges; a picture may paint at most {MostPaintedArea}");
            if (!dashesOf.TryGetValue(part, out var dashes))
                dashesOf[part] = dashes = OwnDashes(part, measures);
            if (dashes > 0 && (across += times * dashes * AtMost(measures.StrokeWidth * scale, measures.Longest) / measures.Longest) > MostDashWidth)
                throw Fault(part, $"{part.Name.LocalName}: the picture's dashes span more than {MostDashWidth} times its longest side by this part's, laid side by side, each as wide as its stroke where it is drawn; a picture's dashes may span at most {MostDashWidth}");
            open.Add(part);
            pending.Push((part, scale, times, true));
            foreach (var below in belowOf.GetValueOrDefault(part) ?? [])
            {
                // What a style sheet names is counted for every part, the parts within it among them; it is not drawn within itself.
                if (open.Contains(below.Part) || below.Part.Name.LocalName is "linearGradient" or "radialGradient")
                    continue;
                var (belowScale, belowTimes) = PlacedScale(part, below, measures);
                pending.Push((below.Part, scale * belowScale, times * belowTimes, false));
            }
        }
    }

    /// <summary>A measure cut to the picture's, where nothing scaled to nothing counts as all of it.</summary>
    private static double AtMost(double measure, double most) => double.IsNaN(measure) ? most : Math.Min(measure, most);

    /// <summary>
    /// How much a part below another is scaled where it is drawn, and how many times it is drawn there: infinitely large
    /// where what names it sets its units.
    /// </summary>
    private static (double Scale, double Times) PlacedScale(XElement part, Edge below, Measures measures)
    {
        const double Unknown = double.PositiveInfinity;
        var target = below.Part;
        var referenced = below.Name is not null || below.BySheet;
        bool Set(string name, string value) => target.Attribute(name)?.Value.Trim() == value;
        double ViewBox(XElement sized, string widthName, string heightName, double width, double height) =>
            target.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var x, var y]
            && double.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var boxWidth)
            && double.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var boxHeight)
                ? Math.Max(
                    (Length(sized, widthName, measures) is > 0 and var w ? w : width) / boxWidth,
                    (Length(sized, heightName, measures) is > 0 and var h ? h : height) / boxHeight)
                : 1;
        var scale = target.Name.LocalName switch
        {
            "marker" => (Set("markerUnits", "userSpaceOnUse") ? 1 : measures.StrokeWidth) * ViewBox(target, "markerWidth", "markerHeight", 3, 3),
            "pattern" when Set("patternContentUnits", "objectBoundingBox") => Unknown,
            "pattern" when target.Attribute("viewBox") is not null && !Set("patternUnits", "userSpaceOnUse") => Unknown,
            "pattern" => StretchOf(target, "patternTransform") * ViewBox(target, "width", "height", 0, 0),
            "mask" when Set("maskContentUnits", "objectBoundingBox") => Unknown,
            "clipPath" when Set("clipPathUnits", "objectBoundingBox") => Unknown,
            "mask" => 1,
            "symbol" or "svg" => ViewBox(referenced && part.Name.LocalName == "use" ? part : target, "width", "height", measures.Units.X, measures.Units.Y),
            "filter" => Unknown,
            _ => Stretch(target),
        };
        return (double.IsFinite(scale) ? scale : Unknown, target.Name.LocalName == "marker" && referenced ? Points(part) : 1);
    }

    /// <summary>The area of a part's own box in its own units, grown by the widest stroke; infinite where it is not measured.</summary>
    private static double OwnArea(XElement part, Measures measures)
    {
        double L(string name) => Length(part, name, measures);
        var (width, height) = part.Name.LocalName switch
        {
            "rect" => (L("width"), L("height")),
            "circle" => (2 * L("r"), 2 * L("r")),
            "ellipse" => (2 * L("rx"), 2 * L("ry")),
            "line" => (L("x1") + L("x2"), L("y1") + L("y2")),
            "polyline" or "polygon" => Extent(NumberPattern().Matches(part.Attribute("points")?.Value ?? "")
                .Select(number => double.Parse(number.Value, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList()),
            "path" => PathExtent(part.Attribute("d")?.Value),
            _ when Unmeasured.Contains(part.Name.LocalName) => (double.PositiveInfinity, double.PositiveInfinity),
            _ => (0, 0),
        };
        return width == 0 && height == 0 ? 0 : (width + measures.StrokeWidth) * (height + measures.StrokeWidth);

        static (double, double) Extent(List<double> numbers)
        {
            var xs = numbers.Where((_, at) => at % 2 == 0).DefaultIfEmpty(0).ToList();
            var ys = numbers.Where((_, at) => at % 2 == 1).DefaultIfEmpty(0).ToList();
            return (xs.Max() - xs.Min(), ys.Max() - ys.Min());
        }

        static (double, double) PathExtent(string? data)
        {
            if (data is not { Length: > 0 })
                return (0, 0);
            using var path = SKPath.ParseSvgPathData(data);
            return path is null ? (double.PositiveInfinity, double.PositiveInfinity) : (path.Bounds.Width, path.Bounds.Height);
        }
    }

    /// <summary>
    /// How many times its own area the picture's filter effects paint. An effect paints all that its filter reaches: the
    /// picture, however small its part, and as far around it as the filters reach, each counted in the picture's size.
    /// </summary>
    private static double FilterArea(int effects, double reach, Measures measures)
    {
        var (width, height) = ((double)measures.Size.X, (double)measures.Size.Y);
        return effects * (width + (2 * reach)) * (height + (2 * reach)) / (width * height);
    }

    /// <summary>
    /// How far a filter's effects reach beyond what they are given, in the units of the part that it is painted on, all of
    /// them added: a blur reaches three times its deviation, an offset or a shadow its distance, a displacement half its scale.
    /// </summary>
    private static double FilterReach(XElement filter)
    {
        var reach = 0d;
        foreach (var effect in filter.Elements())
        {
            double Most(string name, double otherwise) => effect.Attribute(name)?.Value is { } value
                ? NumberPattern().Matches(value).Select(number => Math.Abs(double.Parse(number.Value, NumberStyles.Float, CultureInfo.InvariantCulture))).DefaultIfEmpty(0).Max()
                : otherwise;
            reach += effect.Name.LocalName switch
            {
                "feGaussianBlur" => 3 * Most("stdDeviation", 0),
                "feDropShadow" => (3 * Most("stdDeviation", 2)) + Math.Max(Most("dx", 2), Most("dy", 2)),
                "feOffset" => Math.Max(Most("dx", 0), Most("dy", 0)),
                "feDisplacementMap" => Most("scale", 0) / 2,
                _ => 0,
            };
        }

        return reach;
    }

    /// <summary>
    /// At most how many times a part's <c>transform</c> scales what it holds: the largest stretch of each list of transforms,
    /// as the drawing library reads them. What it cannot read counts as no transform.
    /// </summary>
    private static double Stretch(XElement part) => StretchOf(part, "transform");

    private static double StretchOf(XElement part, string name)
    {
        if (part.Attribute(name)?.Value is not { } list)
            return 1;
        var (a, b, c, d) = (1d, 0d, 0d, 1d);
        foreach (Match transform in TransformPattern().Matches(list))
        {
            var numbers = NumberPattern().Matches(transform.Groups["numbers"].Value)
                .Select(number => double.Parse(number.Value, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
            double Angle() => numbers.Count > 0 ? numbers[0] * Math.PI / 180 : 0;
            var (e, f, g, h) = transform.Groups["name"].Value switch
            {
                "matrix" when numbers.Count == 6 => (numbers[0], numbers[2], numbers[1], numbers[3]),
                "scale" when numbers.Count >= 1 => (numbers[0], 0, 0, numbers.Count > 1 ? numbers[1] : numbers[0]),
                "rotate" => (Math.Cos(Angle()), -Math.Sin(Angle()), Math.Sin(Angle()), Math.Cos(Angle())),
                "skewX" => (1, Math.Tan(Angle()), 0, 1),
                "skewY" => (1, 0, Math.Tan(Angle()), 1),
                _ => (1d, 0d, 0d, 1d),
            };
            (a, b, c, d) = ((a * e) + (b * g), (a * f) + (b * h), (c * e) + (d * g), (c * f) + (d * h));
        }

        // The largest singular value of the matrix.
        var sum = (a * a) + (b * b) + (c * c) + (d * d);
        var determinant = (a * d) - (b * c);
        var stretch = Math.Sqrt((sum + Math.Sqrt(Math.Max((sum * sum) - (4 * determinant * determinant), 0))) / 2);
        return double.IsFinite(stretch) ? stretch : double.PositiveInfinity;
    }

    /// <summary>A number and its unit, as in <c>4.5mm</c> or <c>50%</c>.</summary>
    [GeneratedRegex(@"(?<number>[+-]?(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?)\s*(?<unit>%|[a-zA-Z]*)", RegexOptions.CultureInvariant)]
    private static partial Regex LengthPattern();

    /// <summary>One transform of a list, as <c>rotate(30 4 4)</c>.</summary>
    [GeneratedRegex(@"(?<name>[a-zA-Z]+)\s*\((?<numbers>[^)]*)\)", RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex TransformPattern();
}
