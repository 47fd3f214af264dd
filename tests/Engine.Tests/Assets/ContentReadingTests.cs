using System.IO;

namespace Newel.Tests;

public class ContentReadingTests
{
    [Fact]
    public void A_file_changes_only_what_it_names_of_its_base()
    {
        using var engine = new TestEngine([
            ("plain", "{abstract: true, type: ProbeSettings, Number: 1, Tint: '#f00', Next: {Number: 2, Shape: [[0, 0], [2, 4]]}}"),
            ("special", "{base: plain, Number: 3, Next: {type: FancyProbeSettings, Next: special}}"),
        ]);

        var settings = Assets.Load<ProbeSettings>("special");

        Assert.Equal((3, Color.Red, 2), (settings.Number, settings.Tint, settings.Next!.Number));
        Assert.Equal(1f, Assert.IsType<FancyProbeSettings>(settings.Next).Shape!.Evaluate(0.5f), 4);
        Assert.Same(settings, settings.Next.Next);
    }

    [Fact]
    public void A_nested_template_keeps_its_references_to_itself()
    {
        using var engine = new TestEngine([
            ("arm", "{components: {Probe: {Friend: $hand}}, children: {hand: {components: {Probe: {Friend: $}}}, ring: {}}}"),
            ("body", "children: {left: {base: arm}, right: {base: arm, children: {ring: ~}}}"),
        ]);

        var right = Assets.Load<SceneObject>("body").Transform.Find("right")!;

        Assert.Same(Assert.Single(right.Children), right.Get<Probe>()!.Friend!.Transform);
        Assert.Same(right, right.Get<Probe>()!.Friend!.Friend!.Transform);
    }

    [Theory]
    [InlineData("type: Nope", "bad.yaml:1: type: there is no Asset type named 'Nope'")]
    [InlineData(
        "type: ProbeSettings\nNumbr: 1\nNumber: x",
        "bad.yaml:2: Numbr: ProbeSettings has no such field; did you mean Number?\n" +
        "bad.yaml:3: Number: 'x' is not a whole number from -2147483648 to 2147483647")]
    [InlineData(
        "type: ProbeSettings\nColour: red",
        "bad.yaml:2: Colour: ProbeSettings has no such field; its fields are Number, Tint, Shape, Next, name")]
    [InlineData("components:\n  Probe: {FRIEND: $}", "bad.yaml:2: FRIEND: Probe has no such field; did you mean Friend?")]
    [InlineData("type: ProbeSettings\nTnit: red", "bad.yaml:2: Tnit: ProbeSettings has no such field; did you mean Tint?")]
    [InlineData(
        "postion: [1, 2, 3]\nHp: 5",
        "bad.yaml:1: postion: an object has no such key (an asset needs a 'type:'); did you mean position?\n" +
        "bad.yaml:2: Hp: an object has no such key (an asset needs a 'type:'); " +
        "its keys are name, tag, layer, active, position, rotation, scale, rect, components, children, objects")]
    [InlineData("type: LimitedProbeSettings\nCount: -2", "bad.yaml:2: Count: must not be below 0, but is -2")]
    [InlineData(
        "type: LimitedProbeSettings\nCount: -00000000000000000000000000000000000000000000000000000000000000000000002",
        "bad.yaml:2: Count: must not be below 0, but is -00000000000000000000000000000000000000000000000000000000000…")]
    [InlineData("type: LimitedProbeSettings\nChance: 1.5", "bad.yaml:2: Chance: must be from 0 to 1, but is 1.5")]
    [InlineData("type: LimitedProbeSettings\nChance: NaN", "bad.yaml:2: Chance: 'NaN' is not a number")]
    [InlineData("type: LimitedProbeSettings\nRate: Infinity", "bad.yaml:2: Rate: 'Infinity' is not a number")]
    [InlineData(
        "type: ProbeSettings\nShape:\n  - [0, 0]\n  - [1, -1e39]",
        "bad.yaml:4: Shape: '-1e39' is too small; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData(
        "type: PreciseProbeSettings\nSeconds: 1e309",
        "bad.yaml:2: Seconds: '1e309' is too large; a number here must be from -1.7E+308 to 1.7E+308")]
    [InlineData("type: LimitedProbeSettings\nRate: 0", "bad.yaml:2: Rate: must be above 0, but is 0")]
    [InlineData("type: LimitedProbeSettings\nRate: -0.5", "bad.yaml:2: Rate: must be above 0, but is -0.5")]
    [InlineData(
        "type: LimitedProbeSettings\nDelays:\n  - 1\n  - -1\n  - -0.5",
        "bad.yaml:4: Delays: must not be below 0, but is -1\nbad.yaml:5: Delays: must not be below 0, but is -0.5")]
    [InlineData("type: ProbeSettings\nNumber: 1.5", "bad.yaml:2: Number: '1.5' is not a whole number from -2147483648 to 2147483647")]
    [InlineData("type: ProbeSettings\nNext: gone", "bad.yaml:2: Next: there is no content named 'gone'")]
    [InlineData("base: bad", "bad.yaml:1: base: the file extends itself")]
    [InlineData("components:\n  Probe: {Friend: $x}", "bad.yaml:2: Friend: '$x' names no object")]
    [InlineData("components:\n  NeedyProbe: {}", "bad.yaml:2: NeedyProbe: NeedyProbe needs a value for Needed")]
    [InlineData("type: ProbeSettings\nNext: {Number: 2\nTint: red", "bad.yaml:2: the YAML cannot be read on from here; is a bracket left open?")]
    [InlineData("type: ProbeSettings\nNumber: [1, 2\n", "bad.yaml:2: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData("type: ProbeSettings\n---\ntype: ProbeSettings", "bad.yaml:2: a file holds one document, and another begins here")]
    [InlineData("name: a\nposition: [1, 2", "bad.yaml:2: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData("type: ProbeSettings\nNext:\n  \tNumber: 2\n  Tint: red", "bad.yaml:3: a tab is used to indent; indent with spaces")]
    [InlineData("type: ProbeSettings\nNext:\n    Number: 2\n  \tTint: red", "bad.yaml:4: a tab is used to indent; indent with spaces")]
    [InlineData(
        "type: ProbeSettings\nNext:\n  - {Tint: 'red'\n  - {Tint: blue}",
        "bad.yaml:3: While parsing a flow mapping, did not find expected ',' or '}'.")]
    [InlineData(
        "type: ProbeSettings\nNext: {Number: 2, Shape: [[0, 0], [1, 1],\n  Tint: red}",
        "bad.yaml:2: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData(
        "type: ProbeSettings\nNext: {Number: 2,\n  Tint: 'red'\nShape: 1",
        "bad.yaml:3: the YAML cannot be read on from here; is a bracket left open?")]
    [InlineData("type: ProbeSettings\nNext: {Number: 2,\n  - Tint: red}", "bad.yaml:3: While parsing a node, did not find expected node content.")]
    [InlineData("type: ProbeSettings\nNumber: 2\n: x\n  y: 1\nTint: red", "bad.yaml:3: a ':' has no key before it")]
    [InlineData("type: ProbeSettings\nNumber: 2\n: x", "bad.yaml:3: a ':' has no key before it")]
    [InlineData("type: ProbeSettings\nNext: {Number: 2, : 3}", "bad.yaml:2: a ':' has no key before it")]
    // Inside brackets or a value begun on an earlier line, a tab before the text is only space; one in an indent after it is named.
    [InlineData(
        "type: ProbeSettings\nNext: {Number: 2,\n\tTint: '#f00'}\nNumber: [3",
        "bad.yaml:4: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData(
        "type: ProbeSettings\nname: 'a long\n\tname'\nNumber: [3",
        "bad.yaml:4: While parsing a flow sequence, did not find expected ',' or ']'.")]
    [InlineData("type: ProbeSettings\nname: 'a long\n\tname\nNumber: 3", "bad.yaml:2: While scanning a quoted scalar, found unexpected end of stream.")]
    [InlineData(
        "type: ProbeSettings\nname: 'a long\n\tname'\nNext:\n  \tNumber: 2\n  Tint: red",
        "bad.yaml:5: a tab is used to indent; indent with spaces")]
    public void Broken_content_names_its_file_line_and_field(string text, string expected)
    {
        using var engine = new TestEngine([("bad", text)]);

        Assert.Equal(expected, Assert.Throws<ContentException>(() => Assets.Load<Asset>("bad")).Message);
    }

    [Fact]
    public void A_file_named_with_control_characters_is_named_as_text()
    {
        const string Name = "bad\u001b[2K\r\u0085\u2066";
        using var engine = new TestEngine([(Name, "type: Nope")]);

        Assert.Equal(
            @"bad\x1b[2K\r\x85\u2066.yaml:1: type: there is no Asset type named 'Nope'",
            Assert.Throws<ContentException>(() => Assets.Load<Asset>(Name)).Message);
    }

    /// <summary>Files that would cost the reader more memory, stack or time than a file may: each is refused where it passes.</summary>
    public static TheoryData<string, string> PastABound()
    {
        const string TooDeep = "lists and mappings nest more than 100 deep here, the most that they may";
        var lines = new List<string> { "type: ProbeSettings", "bomb:", "  - &l0 [x, x, x, x, x, x, x, x, x, x]" };
        for (var level = 1; level < 9; level++)
            lines.Add($"  - &l{level} [{string.Join(", ", Enumerable.Repeat($"*l{level - 1}", 10))}]");
        var indented = Enumerable.Range(0, 200).Select(depth => $"{new string(' ', depth)}a:");
        return new()
        {
            // A few lines that would stand for a billion values, and the longest text and the deepest nesting by a little.
            { string.Join('\n', lines), "bad.yaml:7: the file holds more than 100000 values by here, counting each alias as all that it stands for, and may hold no more" },
            { $"type: ProbeSettings\nname: {new string('x', 10_001)}", "bad.yaml:2: name: must be at most 10000 characters long, but is 10001" },
            { string.Join('\n', indented), $"bad.yaml:101: {TooDeep}" },

            // The YAML reader itself must not run out of stack before the limit is reached.
            { $"a: {new string('[', 200_000)}", $"bad.yaml:1: {TooDeep}" },
            { $"a: {new string('[', 1_000_000)}", $"bad.yaml:1: {TooDeep}" },
            { $"a: {string.Concat(Enumerable.Repeat("{a: ", 200_000))}", $"bad.yaml:1: {TooDeep}" },
            { $"a: {string.Concat(Enumerable.Repeat("{a: ", 1_000_000))}", $"bad.yaml:1: {TooDeep}" },
            { $"a:\n{string.Concat(Enumerable.Repeat("- ", 200_000))}x", $"bad.yaml:2: {TooDeep}" },
            { $"a:\n{string.Concat(Enumerable.Repeat("- ", 1_000_000))}x", $"bad.yaml:2: {TooDeep}" },
        };
    }

    [Theory]
    [MemberData(nameof(PastABound))]
    public void Content_past_a_bound_of_the_reader_is_refused_where_it_passes_it(string text, string expected)
    {
        Assert.Equal(expected, Assert.Throws<ContentException>(() => new ContentParser("bad.yaml", text).Parse()).Message);
    }

    /// <summary>
    /// A tool that writes content and checks it in one process starts an engine after each change: what the next one reads,
    /// and counts against its bounds, is the file as it is now.
    /// </summary>
    [Fact]
    public void A_file_rewritten_between_engines_is_read_as_it_is_now()
    {
        var folder = Directory.CreateTempSubdirectory("newel-content-");
        try
        {
            var file = Path.Combine(folder.FullName, "heavy.yaml");
            File.WriteAllText(file, "type: Mesh\nPieces: [{Shape: Quad}]\n");
            using var engine = new TestEngine(configure: machine => machine with { ContentFolder = folder.FullName });
            Assert.Equal(4, Assets.Load<Mesh>("heavy").CountedPoints);

            engine.Restart(whileStopped: () => File.WriteAllText(file, "type: Mesh\nPieces: [{Shape: Quad, Repeat: {Count: 3}}]\n"));

            Assert.Equal(12, Assets.Load<Mesh>("heavy").CountedPoints);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_file_that_its_bases_make_too_large_is_refused_at_the_base_that_passes_the_bound()
    {
        // Each file copies the next ten times: a million objects from seven short files.
        var files = Enumerable.Range(0, 6)
            .Select(level => ($"b{level}", "children:\n" + string.Concat(Enumerable.Range(0, 10).Select(child => $"  c{child}: {{base: b{level + 1}}}\n"))))
            .Append(("b6", "name: leaf"));
        using var engine = new TestEngine(files);

        Assert.Equal(
            "b1.yaml:4: base: the file holds more than 100000 values by here, counting all that each base brings, and may hold no more",
            Assert.Throws<ContentException>(() => Assets.Load<Asset>("b0")).Message);
    }

    [Fact]
    public void The_bounds_of_the_reader_let_in_their_ends()
    {
        // 1 + 10 + 101 + 1011 + 10111 values, then 8 uses of the last and lists, each as long as a list may be but the last,
        // that make the most that a file may hold.
        static string Xs(int count) => $"[{string.Join(", ", Enumerable.Repeat("x", count))}]";
        var aliased = "a: &l0 [x, x, x, x, x, x, x, x, x]\n" +
            string.Join('\n', Enumerable.Range(1, 3).Select(level => $"b{level}: &l{level} [{string.Join(", ", Enumerable.Repeat($"*l{level - 1}", 10))}]")) +
            $"\nb4: [{string.Join(", ", Enumerable.Repeat("*l3", 8))}]\nc: [{string.Join(", ", Enumerable.Repeat(Xs(1000), 7))}, {Xs(100_000 - 92_124 - 8 - 7000)}]";
        var deep = $"a: {new string('[', 99)}{new string(']', 99)}";
        var longText = $"a: {new string('x', 10_000)}";

        foreach (var text in new[] { aliased, deep, longText })
            Assert.True(new ContentParser("edge.yaml", text).Parse().IsMap);
    }

    [Fact]
    public void A_limit_lets_in_its_ends_and_binds_only_what_content_sets()
    {
        using var engine = new TestEngine([("edges", "{type: LimitedProbeSettings, Count: 0, Chance: 1, Delays: [0, 2], Rate: 0.001}")]);

        var edges = Assets.Load<LimitedProbeSettings>("edges");
        Assert.Equal((0, 1f, 0.001f), (edges.Count, edges.Chance, edges.Rate));

        // What the game sets in play is its own affair, and a copy keeps it.
        (edges.Count, edges.Chance) = (-1, 2);
        var copy = Asset.Copy(edges);
        Assert.Equal((-1, 2f), (copy.Count, copy.Chance));
    }

    /// <summary>A number worked out in play is held to the nearest that a limit admits, even where the limit leaves out its end.</summary>
    [Theory]
    [InlineData("within", 1e12f, 1e9f)]
    [InlineData("within", -3f, 0f)]
    [InlineData("within", float.NaN, 0f)]
    [InlineData("within", 25f, 25f)]
    [InlineData("above", -3f, float.Epsilon)]
    [InlineData("above", 0f, float.Epsilon)]
    [InlineData("at least", float.PositiveInfinity, float.MaxValue)]
    [InlineData("at least", float.NegativeInfinity, 0f)]
    public void A_limit_holds_a_number_to_the_nearest_that_it_admits(string limit, float number, float held)
    {
        LimitAttribute bound = limit switch
        {
            "within" => new WithinAttribute(0, 1e9),
            "above" => new AboveAttribute(0),
            _ => new AtLeastAttribute(0),
        };

        Assert.Equal(held, bound.Hold(number));
    }
}
