/*
 * Loads small SVG texts as assets and checks which are refused, with what message and at what
 * cost. Bad numbers are tried first, then texts that only look like them. Costly and Hidden list
 * pictures that pass a bound or name what they may not; AssertRefusedCheaply compares the whole
 * message for each and limits the memory spent on it. Two tests use a clock, one for searching a
 * long text and one for painting a picture just inside the bounds. The last parses a picture
 * directly and paints it, to see that files outside it leave no mark.
 */
using System.IO;

namespace Newel.Tests.Rendering;

public sealed class PictureTests
{
    /// <summary>Far more than any picture costs to refuse, and far less than what a cost that runs away reaches.</summary>
    private const long MostBytesToRefuse = 256L << 20;

    [Theory]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <circle cx=\"4\" cy=\"4\" r=\"NaN\"/>\n</svg>", "2: r: 'NaN' is not a number")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <g transform=\"rotate(-35 28 27)\">\n    <path d=\"M0 0L8 0l.5.5-1e39 2Z\"/>\n  </g>\n</svg>",
        "3: d: '-1e39' is too small; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <g transform=\"translate(4,Infinity) scale(2)\"/>\n</svg>", "2: transform: 'Infinity' is not a number")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <polygon fill=\"#5e39ff\"\n    points=\"0,0 8,0 4,3.5e38\"/>\n</svg>",
        "3: points: '3.5e38' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData(
        "<svg viewBox=\"0 0 8 8\">\n  <linearGradient id=\"e39\"><stop offset=\"0\" stop-opacity=\"-infinity\"/></linearGradient>\n</svg>",
        "2: stop-opacity: '-infinity' is not a number")]
    [InlineData("<svg viewBox=\"0 0 8 8\">\n  <rect width=\"8\" height=\"8\" style=\"fill: #5e39ff; stroke-width: NaN\"/>\n</svg>", "2: stroke-width: 'NaN' is not a number")]
    [InlineData("<!-- A flag -->\n<svg width=\"8\" height=\"1e39\"/>", "2: height: '1e39' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("<!-- A flag -->\n<svg width=\"8\"/>", "2: a picture needs a viewBox, or a width and a height")]
    public void A_number_that_is_none_or_too_large_anywhere_in_a_picture_is_refused_with_its_line_and_attribute(string text, string said)
    {
        using var engine = new TestEngine([("bad.svg", text)]);

        // The name is loaded without its ending, but the message gives the file's full name, then
        // the line, so each expected text starts with a line number.
        Assert.Equal($"bad.svg:{said}", Assert.Throws<ContentException>(() => Assets.Load<Picture>("bad")).Message);
    }

    [Fact]
    public void Numbers_run_together_colours_ids_and_links_to_its_own_parts_are_nothing_to_refuse()
    {
        const string Text = """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <linearGradient id="e39" x2="0" y2="1"><stop offset=".5" stop-color="#5e39ff"/></linearGradient>
              <path id="NaN" d="M0 0L8-0.5.5.5e1-1.2e-3 8Z" fill="url(#e39)" stroke-width="1.5" opacity=".9"/>
              <use href="#NaN" transform="translate(1-1)rotate(90 4 4)"/>
              <style>path { fill: url(#e39); stroke: rgb(94, 57, 255) } use:hover { stroke-width: 2 }</style>
              <filter id="soft"><feGaussianBlur stdDeviation="0.5 1e-3"/></filter>
              <rect width="8" height="8" fill="rgba(0,0,0,.5)" stroke="#1e39ff" filter="url( '#soft' )"/>
            </svg>
            """;
        using var engine = new TestEngine([("fine.svg", Text)]);

        // Comes through only if nothing was refused, as a refusal throws from the load.
        Assert.Equal(new Vector2(8), Assets.Load<Picture>("fine").Size);
    }

    /// <summary>Pictures that are small to write and would take the stack, the memory or minutes to draw.</summary>
    public static TheoryData<string, string> Costly() => new()
    {
        {
            Picture(string.Concat(Enumerable.Repeat("<g>\n", 20_000)) + string.Concat(Enumerable.Repeat("</g>", 20_000))),
            "101: g: parts are nested more than 100 deep here; a picture may nest at most 100"
        },
        {
            Picture("<rect id=\"u0\" width=\"1\" height=\"1\"/>\n" + string.Concat(Enumerable.Range(1, 3000).Select(i => $"<use id=\"u{i}\" href=\"#u{i - 1}\"/>\n"))),
            "102: use: parts are nested more than 100 deep here, counting the parts that are named; a picture may nest at most 100"
        },
        {
            Picture("<defs><rect id=\"a\" width=\"1\" height=\"1\"/>\n" +
                string.Concat("abcdef".Skip(1).Select((id, level) => $"<g id=\"{id}\">{string.Concat(Enumerable.Repeat($"<use href=\"#{"abcdef"[level]}\"/>", 10))}</g>\n")) +
                "</defs><use href=\"#f\"/>"),
            "6: g: more than 10000 parts are drawn here, counting each wherever it is named; a picture may draw at most 10000"
        },
        {
            Picture("<style>" + string.Concat(Enumerable.Range(1, 4).Select(i => $".c{i} {{ fill: url(#p{i - 1}) }} ")) + "</style>\n" +
                "<pattern id=\"p0\" width=\"1\" height=\"1\"><rect width=\"1\" height=\"1\"/></pattern>\n" +
                string.Concat(Enumerable.Range(1, 4).Select(i =>
                    $"<pattern id=\"p{i}\" width=\"1\" height=\"1\">{string.Concat(Enumerable.Repeat($"<rect class=\"c{i}\" width=\"1\" height=\"1\"/>", 10))}</pattern>\n")) +
                "<rect width=\"8\" height=\"8\" style=\"fill: url(#p4)\"/>"),
            "7: pattern: more than 10000 parts are drawn here, counting each wherever it is named; a picture may draw at most 10000"
        },
        {
            Picture(string.Concat(Enumerable.Repeat("<rect width=\"1\" height=\"1\"/>\n", 10_001))),
            "1: svg: more than 10000 parts are drawn here, counting each wherever it is named; a picture may draw at most 10000"
        },
        {
            // Every part counts all that the sheet names: a small file whose count would cost gigabytes.
            Picture("<style>" + string.Concat(Enumerable.Range(0, 9_000).Select(i => $".c{i} {{ fill: url(#g{i}) }}")) + "</style>\n" +
                string.Concat(Enumerable.Range(0, 9_000).Select(i => $"<g id=\"g{i}\"/>\n"))),
            "1: svg: more than 10000 parts are drawn here, counting each wherever it is named; a picture may draw at most 10000"
        },
        {
            "<!DOCTYPE svg [\n<!ENTITY a \"" + new string('a', 100) + "\">\n" +
                string.Concat("abcdef".Skip(1).Select((id, level) => $"<!ENTITY {id} \"{string.Concat(Enumerable.Repeat($"&{"abcdef"[level]};", 10))}\">\n")) +
                "]>\n" + Picture("<text>\n  &f; &f; &f;</text>"),
            "10: The input document has exceeded a limit set by MaxCharactersFromEntities."
        },
        {
            // The blurs reach ten billion times across the picture, and a part ten thousand times its size is theirs to paint.
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0.0001 0.0001\">\n<filter id=\"f\">" +
                string.Concat(Enumerable.Repeat("<feGaussianBlur stdDeviation=\"1e6\"/>", 5)) + "</filter>\n<rect width=\"1e30\" height=\"1\" filter=\"url(#f)\"/></svg>",
            "3: rect: its filter reaches so far, counting how the parts that it lies within are scaled, that the picture's filter effects would paint more than 5 times its area; each paints the picture and as far around it as a filter reaches"
        },
        {
            // Small in the view box's units, and eighty thousand times that as the picture is painted.
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\" viewBox=\"0 0 0.0001 0.0001\">\n<filter id=\"f\"><feGaussianBlur stdDeviation=\"0.0001\"/></filter>\n" +
                "<rect width=\"0.0001\" height=\"0.0001\" filter=\"url(#f)\"/></svg>",
            "3: rect: its filter reaches so far, counting how the parts that it lies within are scaled, that the picture's filter effects would paint more than 5 times its area; each paints the picture and as far around it as a filter reaches"
        },
        {
            Picture("<filter id=\"f\"><feGaussianBlur stdDeviation=\"0.01\"/></filter>\n<g transform=\"rotate(30) scale(1000 1)\">\n<rect width=\"0.008\" height=\"8\" filter=\"url(#f)\"/></g>"),
            "4: rect: its filter reaches so far, counting how the parts that it lies within are scaled, that the picture's filter effects would paint more than 5 times its area; each paints the picture and as far around it as a filter reaches"
        },
        {
            Picture("<circle r=\"60\" stroke=\"#000\" stroke-dasharray=\"0.0002\"/>\n"),
            "2: circle: more than 10000 dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most 10000"
        },
        {
            // A hundred dashes, drawn two hundred times.
            Picture("<g stroke-dasharray=\"0.04\"><line id=\"l\" x2=\"8\" stroke=\"#000\"/></g>\n" + string.Concat(Enumerable.Repeat("<use href=\"#l\"/>", 200))),
            "1: svg: more than 10000 dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most 10000"
        },
        {
            Picture("<marker id=\"m\"><circle r=\"1\" stroke=\"#000\" style=\"stroke-dasharray: 0.0628\"/></marker>\n" +
                "<path marker-mid=\"url(#m)\" d=\"M0 0" + string.Concat(Enumerable.Range(0, 100).Select(i => $"L{i % 8} {i % 7}")) + "\"/>"),
            "3: path: more than 10000 dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most 10000"
        },
        {
            // Fewer dashes than the bound, each as wide as an eighth of the picture and crowding the others.
            Picture("<circle cx=\"4\" cy=\"4\" r=\"3\" stroke=\"#000\" stroke-dasharray=\"0.001 0.000887\"/>"),
            "2: circle: the picture's dashes span more than 100 times its longest side by this part's, laid side by side, each as wide as its stroke where it is drawn; a picture's dashes may span at most 100"
        },
        {
            Picture(string.Concat(Enumerable.Repeat("<rect width=\"8\" height=\"8\" fill=\"#f00\" fill-opacity=\"0.5\"/>\n", 101))),
            "2: rect: the picture's parts paint more than 100 times its area by this one, each counted wherever it is drawn, as far as the picture's edges; a picture may paint at most 100"
        },
        {
            // Ten small squares, drawn eleven times, each grown eight times over by the transform that it lies within.
            Picture("<g id=\"g\" transform=\"scale(8)\">" + string.Concat(Enumerable.Repeat("<rect width=\"1\" height=\"1\"/>", 10)) + "</g>\n" +
                string.Concat(Enumerable.Repeat("<use href=\"#g\"/>", 11))),
            "2: rect: the picture's parts paint more than 100 times its area by this one, each counted wherever it is drawn, as far as the picture's edges; a picture may paint at most 100"
        },
        {
            "<?xml-stylesheet type=\"text/css\" href=\"file:///tmp/coin.css\"?>\n" + Picture(""),
            "1: <?xml-stylesheet?>: a picture may not name a style sheet or anything else outside itself"
        },
    };

    [Theory]
    [MemberData(nameof(Costly))]
    public void A_picture_that_nests_too_deep_or_draws_too_much_is_refused_cheaply_at_the_line_where_it_passes_the_bound(string text, string said) =>
        AssertRefusedCheaply("costly", text, said);

    /// <summary>Pictures that the count or the search for references would miss, and the drawing library would not.</summary>
    public static TheoryData<string, string> Hidden() => new()
    {
        {
            // A is counted first, and B within it while A is still open: B's small count hid that it draws all of A.
            Picture("<defs><g id=\"L\">" + string.Concat(Enumerable.Repeat("<rect/>", 100)) + "</g>\n" +
                "<g id=\"B\">\n<use href=\"#A\"/></g>\n" +
                string.Concat("EFG".Select((id, level) => $"<g id=\"{id}\">{string.Concat(Enumerable.Repeat($"<use href=\"#{"BEF"[level]}\"/>", 10))}</g>\n")) +
                "</defs><use href=\"#G\"/>\n<g id=\"A\">" + string.Concat(Enumerable.Repeat("<use href=\"#L\"/>", 20)) + "<use href=\"#B\"/></g>"),
            "4: href: '#A' names a part that it is drawn within, so the two would draw each other without end; a picture may not name its parts in a cycle"
        },
        {
            Picture("<g id=\"a\"><rect width=\"8\" height=\"8\"/>\n<use href=\"#a\"/></g>"),
            "3: href: '#a' names a part that it is drawn within, so the two would draw each other without end; a picture may not name its parts in a cycle"
        },
        {
            Picture("<use id=\"b\" href=\"#c\"/>\n<g id=\"c\" style=\"fill: #f00\">\n<rect width=\"8\" height=\"8\" fill=\"url(#b)\"/></g>"),
            "2: href: '#c' names a part that it is drawn within, so the two would draw each other without end; a picture may not name its parts in a cycle"
        },
        {
            Picture("<marker id=\"m\" markerWidth=\"1\" markerHeight=\"1\" markerUnits=\"userSpaceOnUse\">" +
                string.Concat(Enumerable.Repeat("<rect width=\"0.01\" height=\"0.01\"/>", 4000)) + "</marker>\n" +
                "<path style=\"marker-mid: url(#m)\" d=\"M0 0" + string.Concat(Enumerable.Range(0, 60_000).Select(i => $"L{i % 8} {i % 7}")) + "\"/>"),
            "3: path: more than 10000 parts are drawn here, counting each wherever it is named; a picture may draw at most 10000"
        },
        {
            Picture("<filter id=\"f\"><feGaussianBlur stdDeviation=\"1e6\"/></filter>\n<g>\n" +
                string.Concat(Enumerable.Repeat("<rect width=\"4\" height=\"4\" filter=\"url(#f)\"/>", 2000)) + "</g>"),
            "3: g: more than 5 filter effects are painted here, counting each for every part that it is painted on; a picture may paint at most 5"
        },
        {
            Picture("<filter id=\"f\">" + string.Concat(Enumerable.Repeat("<feOffset dx=\"1\"/>", 6)) + "</filter>\n<rect width=\"8\" height=\"8\" filter=\"url(#f)\"/>"),
            "3: rect: more than 5 filter effects are painted here, counting each for every part that it is painted on; a picture may paint at most 5"
        },
        {
            Picture("<filter id=\"f\">\n<feMorphology radius=\"1\"/></filter><rect width=\"8\" height=\"8\" filter=\"url(#f)\"/>"),
            "3: feMorphology: this filter effect takes a second or more to paint at a large size; a picture may not use it"
        },
        {
            Picture("<filter id=\"f\"\n x=\"-10\" width=\"100\"><feDropShadow stdDeviation=\"9\"/></filter><rect width=\"8\" height=\"8\" filter=\"url(#f)\"/>"),
            "3: x: a filter's region may not be set; a filter paints its part and a margin of a tenth around it"
        },
        {
            // The library would lay the dashes along the length that the path says it has.
            Picture("<line x2=\"8\" stroke=\"#000\" stroke-dasharray=\"1\"\n pathLength=\"1e6\"/>"),
            "2: line: more than 10000 dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most 10000"
        },
        {
            // An arc too small to reach its end is drawn larger to reach it, here a million units long.
            Picture("<style>.d { stroke-dasharray: 50% }</style><g class=\"d\">\n<path d=\"M0 0A0.001 1000 0 0 0 1 0\" stroke=\"#000\"/></g>"),
            "3: path: more than 10000 dashes are painted here, counting each part's for every time that it is drawn; a picture may paint at most 10000"
        },
        {
            Picture("<filter id=\"f\"><feOffset dx=\"1\"/></filter>\n<pattern id=\"p\" width=\"1\" height=\"1\"><rect width=\"1\" height=\"1\" filter=\"url(#f)\"/></pattern>\n<rect width=\"8\" height=\"8\" fill=\"url(#p)\"/>"),
            "3: pattern: a filter is painted within this pattern, which places what it holds by the part that names it; a picture paints filters only on parts that its transforms place"
        },
        {
            Picture("<filter id=\"f\"\n primitiveUnits=\"objectBoundingBox\"><feGaussianBlur stdDeviation=\"0.1\"/></filter><rect width=\"8\" height=\"8\" filter=\"url(#f)\"/>"),
            "3: primitiveUnits: a filter's effects are measured in its part's own units; a picture may not set them otherwise"
        },
        {
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n" + Picture("<rect width=\"8\" height=\"8\"/>"),
            "1: encoding: 'utf-16' is not read here; a picture is written in UTF-8"
        },
        {
            Picture("<style>\n@imp<!-- x -->ort \"file:///tmp/red.css\";</style>"),
            "3: style: '@import \"file:///tmp/red.css\"' names something outside the picture; a picture may name only its own parts, as '#id'"
        },
        {
            Picture("<style>rect { fill: #f00 }\n<![CDATA[circle { stroke-width: 1]]>e39 }</style>"),
            "3: stroke-width: '1e39' is too large; a number here must be from -3.4E+38 to 3.4E+38"
        },
        {
            Picture("<?xml-stylesheet type=\"text/css\" href=\"file:///tmp/red.css\"?>"),
            "2: <?xml-stylesheet?>: a picture may not name a style sheet or anything else outside itself"
        },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_picture_is_checked_as_the_drawing_library_reads_it(string text, string said) =>
        AssertRefusedCheaply("hidden", text, said);

    /// <summary>
    /// The picture is refused with the whole line, at a cost that a launch can bear: a count or a search that grows with the
    /// square of a picture's parts costs gigabytes before it says anything.
    /// </summary>
    private static void AssertRefusedCheaply(string name, string text, string said)
    {
        // Made before the first reading, so that starting the engine does not count towards the
        // cost.
        using var engine = new TestEngine([($"{name}.svg", text)]);
        // This counter only grows: it adds up what the thread has allocated, even if it has been
        // collected since. Short-lived garbage therefore counts in full, while work done on
        // another thread would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();

        // The whole message is compared, so a picture refused for another reason or at another
        // line fails here, before its cost is looked at.
        Assert.Equal($"{name}.svg:{said}", Assert.Throws<ContentException>(() => Assets.Load<Picture>(name)).Message);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // The bound is 256 x 1,048,576 = 268,435,456 bytes, and takes in the exception and the
        // assertion above as well as the load.
        Assert.InRange(spent, 0, MostBytesToRefuse);
    }

    /// <summary>
    /// Brackets opened and never closed, in the attributes that may name a part: a search that starts again at each of them
    /// costs the square of their length: ten seconds for a picture of 40 KB, or of 1 MB for a colour.
    /// </summary>
    [Theory]
    [InlineData("class", "url(", 40_000)]
    [InlineData("fill", "rgb(", 1_000_000)]
    public void The_search_for_references_and_colours_takes_time_in_proportion_to_the_text(string attribute, string opening, int length)
    {
        // The fault lies on the line after the brackets. The message can therefore only come once
        // the search has passed through all of them, which the clock then measures in full.
        const string Said = "fill: 'url(file:///tmp/red.svg)' names something outside the picture; a picture may name only its own parts, as '#id'";
        var text = Picture($"<rect width=\"8\" height=\"8\" {attribute}=\"{string.Concat(Enumerable.Repeat(opening, length / opening.Length))}\"/>\n" +
            "<rect fill=\"url(file:///tmp/red.svg)\"/>");
        using var engine = new TestEngine([("opened.svg", text)]);
        // Starts after the engine is up, so that only the load and the check of its message are
        // timed.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.Equal($"opened.svg:3: {Said}", Assert.Throws<ContentException>(() => Assets.Load<Picture>("opened")).Message);
        // The bound is wide enough for a slow machine, yet well under the ten seconds of a search
        // that grows with the square.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
    }

    /// <summary>
    /// Two counts that could refuse too much meet here. The sheet's selector asks for class a,
    /// which the pattern's own rect lacks, so the pattern does not really fill itself. The marker's
    /// rect is painted at the path's four points, which stays far below the bound on parts.
    /// </summary>
    [Fact]
    public void A_pattern_that_a_style_sheet_names_may_hold_parts_and_a_marker_counts_at_each_point()
    {
        // The sheet's names are counted for every part, the pattern's own rect among them: no cycle of the picture's.
        using var engine = new TestEngine([("fine.svg", Picture(
            "<style>rect.a { fill: url(#p) }</style><pattern id=\"p\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\" fill=\"#f00\"/></pattern>\n" +
            "<rect class=\"a\" width=\"8\" height=\"8\"/><marker id=\"m\"><rect width=\"1\" height=\"1\"/></marker><path marker=\"url(#m)\" d=\"M0 0L1 1 2 2 3 3\"/>"))]);

        // The first pixel is red only if the sheet's fill reached the rect and the pattern was
        // painted in it; loading without an error would not show that.
        Assert.Equal(new Color(1, 0, 0, 1), Assets.Load<Picture>("fine").ReadPixels(8, 8)[0]);
    }

    /// <summary>A picture at each bound of what painting costs is let through, and paints in a moment at a large size.</summary>
    [Fact]
    public void A_picture_at_the_bounds_of_its_dashes_and_filters_paints_quickly()
    {
        // 9,990 dashes, spanning 78 sides; one blur that reaches 75 beyond a part far larger than the picture, so that it paints
        // 4.7 times its area; and 90 parts as large as the picture.
        using var engine = new TestEngine([("worst.svg",
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 128 128\">\n<filter id=\"f\"><feGaussianBlur stdDeviation=\"25\"/></filter>\n" +
            string.Concat(Enumerable.Repeat("<rect width=\"128\" height=\"128\" fill=\"#0f0\" fill-opacity=\"0.5\"/>\n", 90)) +
            "<rect x=\"-1e30\" width=\"2e30\" height=\"128\" fill=\"#f00\" filter=\"url(#f)\"/>\n" +
            "<circle cx=\"64\" cy=\"64\" r=\"48\" stroke=\"#000\" stroke-dasharray=\"0.0151\"/></svg>")]);
        // The circle is 2 x 3.1416 x 48 = 301.6 round, and a dash with its gap takes 0.0302, so
        // some 9,987 dashes fit, under 10,000. At a stroke of 1 they span 9,987 / 128 = 78 sides,
        // under 100. The blur adds 75 on each side: (128 + 150) / 128 = 2.17, whose square is 4.7,
        // under 5. A change to one of these bounds has to be followed here, or the picture no
        // longer tests its edge.
        var picture = Assets.Load<Picture>("worst");
        // Started after the load, so that the time is that of painting alone.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // Eight times the view box each way, as costs that grow with the painted size would not
        // show at 128.
        using var bitmap = new SkiaSharp.SKBitmap(1024, 1024);
        // The inner block ends the canvas before the pixel below is read from the bitmap.
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            picture.Paint(canvas, 1024, 1024);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        // At the left edge, halfway down. The green rects have no red in them and the circle
        // begins only at 16 x 8 = 128 pixels, so full red here means that the blurred part was
        // really painted over them.
        Assert.Equal(255, bitmap.GetPixel(0, 512).Red);
    }

    /// <summary>Should a picture slip past the check, the drawing library still reads nothing that it names outside itself.</summary>
    [Fact]
    public void The_drawing_library_reads_no_file_that_a_picture_names()
    {
        // Real files on the disk, since the drawing library would open a file address by itself
        // and not through the engine's assets.
        var folder = Directory.CreateTempSubdirectory("newel-outside-");
        try
        {
            var red = Path.Combine(folder.FullName, "red.svg");
            // Red marks whatever comes from outside: this file holds a red rect, and the sheet
            // beside it turns rects red.
            File.WriteAllText(red, Picture("<rect id=\"x\" width=\"8\" height=\"8\" fill=\"#f00\"/>"));
            File.WriteAllText(Path.Combine(folder.FullName, "red.css"), "rect { fill: #f00 }");
            // The image comes last and would cover the blue rect, and a rule from a sheet outranks
            // a fill attribute. Reading either file would thus turn the middle of the picture red.
            var naming = Picture(
                $"<use href=\"file://{red}#x\"/><style>@import url(file://{folder.FullName}/red.css);</style>" +
                $"<rect width=\"8\" height=\"8\" fill=\"#00f\"/><image href=\"file://{red}\" width=\"8\" height=\"8\"/>");

            // Parsed directly and not loaded with Assets, since a load would refuse the picture
            // for the files it names and nothing would be painted. The full name is needed because
            // the helper method Picture hides the type of that name in an expression.
            var drawing = global::Newel.Engine.Picture.Parse(naming).Picture!;

            using var bitmap = new SkiaSharp.SKBitmap(8, 8);
            using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            {
                // Cleared first, so that the blue found below can only come from the drawing.
                canvas.Clear();
                canvas.DrawPicture(drawing);
            }

            // The middle lies inside both the blue rect and the image, so it shows which of them
            // was painted last.
            Assert.Equal(new SkiaSharp.SKColor(0, 0, 255), bitmap.GetPixel(4, 4));
        }
        finally
        {
            // Runs when the assertion fails as well, so no folder is left behind; recursive
            // because it still holds the two files.
            folder.Delete(recursive: true);
        }
    }

    private static string Picture(string inside) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\" viewBox=\"0 0 8 8\">\n{inside}</svg>";
}
