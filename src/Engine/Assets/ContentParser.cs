using System.IO;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using Tokens = YamlDotNet.Core.Tokens;

namespace Newel.Engine;

/// <summary>Turns YAML text into <see cref="ContentNode"/>s.</summary>
internal sealed class ContentParser
{
    private readonly string _file;
    private readonly string _text;
    private readonly PlaceKeepingScanner _scanner;
    private readonly Parser _parser;
    private readonly Dictionary<AnchorName, (ContentNode Node, int Values)> _anchors = [];
    private int? _keylessColon;

    /// <summary>The values read so far, each use of an alias counted as all that it stands for.</summary>
    private int _values;

    private const string KeylessColon = "a ':' has no key before it";

    /// <summary>The longest key that YAML reads as one, counted from its first character to its last, quotes included.</summary>
    private const int LongestKey = 1024;

    public ContentParser(string file, string text)
    {
        (_file, _text) = (file, text);
        _scanner = new PlaceKeepingScanner(new Scanner(new StringReader(text)));
        _parser = new Parser(_scanner);
    }

    /// <summary>The lines as the YAML reader counts them.</summary>
    private string[] Lines => field ??= Regex.Split(_text, "\r\n|[\r\n\u0085\u2028\u2029]");

    public ContentNode Parse()
    {
        try
        {
            _parser.Consume<StreamStart>();
            var root = _parser.TryConsume<DocumentStart>(out _) ? ParseNode("", 1) : throw new ContentException($"{_file}:1: the file is empty");
            _parser.Consume<DocumentEnd>();
            if (_parser.Accept<DocumentStart>(out var another))
                throw new ContentException($"{_file}:{another.Start.Line}: a file holds one document, and another begins here");

            _parser.Consume<StreamEnd>();
            return root.IsMap ? root : throw root.Error("expected a mapping");
        }
        catch (YamlException) when (TooLongKey() is { } key)
        {
            throw new ContentException(
                $"{_file}:{key.Start.Line}: {MessageText.Quoted(key.Value)}: a key may be at most {LongestKey} characters long, " +
                $"but this is {key.End.Index - key.Start.Index}");
        }
        catch (YamlException exception)
        {
            // A stray colon that the reader took for a key and tripped over only on a later line is named in its place.
            var line = LeftOpenBefore(exception.Start) ?? (int)exception.Start.Line;
            throw _keylessColon < line ? Unreadable(_keylessColon.Value, KeylessColon) : Unreadable(line, exception.Message, exception);
        }
        catch (InvalidOperationException)
        {
            // The YAML reader gives up on some unclosed brackets without a word of why, having read on past them in
            // search of their end. If brackets are open after the last token that it took, that token is where they
            // should have closed; if none is, the brackets that it gave up on begin after it.
            var taken = _scanner.Taken;
            var line = _scanner.OpenBrackets.Count > 0 ? (int)taken.Start.Line : FirstContentFrom(taken.End);
            throw Unreadable(line, "the YAML cannot be read on from here; is a bracket left open?");
        }
    }

    /// <summary>
    /// The value that the reader stopped at, when a ':' follows it but it is too long to be a key: the reader takes only a
    /// shorter one for a key, and says of a longer one only that it found no key.
    /// </summary>
    private Tokens.Scalar? TooLongKey() =>
        _scanner.Current is Tokens.Scalar scalar && scalar.End.Index - scalar.Start.Index > LongestKey &&
        _text.AsSpan((int)Math.Min(scalar.End.Index, _text.Length)).TrimStart(" \t") is [':', ..]
            ? scalar
            : null;

    /// <summary>The YAML that the reader could not read on from, named on <paramref name="line"/> unless a tab explains it.</summary>
    /// <param name="fault">What the reader said of it, if it said anything.</param>
    private ContentException Unreadable(int line, string problem, YamlException? fault = null)
    {
        // The reader takes some tabs in an indent for a deeper indent and trips over them later, and names no place for
        // others, so a tab in an indent as far as it has read is the fault.
        var read = (int)Math.Min(_scanner.CurrentPosition.Line, Lines.Length);
        var tabbed = Enumerable.Range(1, read).FirstOrDefault(number => IndentsWithTab(number, fault));
        return tabbed > 0
            ? new ContentException($"{_file}:{tabbed}: a tab is used to indent; indent with spaces")
            : new ContentException($"{_file}:{line}: {problem}");
    }

    /// <summary>Whether a tab leads the text of <paramref name="line"/> where YAML lets only spaces indent.</summary>
    private bool IndentsWithTab(int line, YamlException? fault)
    {
        var text = LineText(line);
        var indent = Indent(text);
        if (string.IsNullOrWhiteSpace(text) || !indent.Contains('\t'))
            return false;

        // Inside brackets, or inside a value begun on an earlier line, a tab before the text is only space, and the fault
        // is where the reader says. So is a quote that the reader gave up on, having found no end to it.
        var start = (line, indent.Length + 1L);
        var inQuote = fault is not null && _text.ElementAtOrDefault((int)fault.Start.Index) is '\'' or '"' &&
            PlaceKeepingScanner.Within(fault.Start, start, fault.End);
        return !inQuote && !_scanner.Encloses(start);
    }

    /// <summary>
    /// The line of a bracket left open, when the reader stopped at <paramref name="stop"/> only because of it: inside
    /// brackets a line break means nothing, so the reader notices only where something else comes instead of the
    /// closer. At the end of the file, that is its last line of content.
    /// </summary>
    private int? LeftOpenBefore(Mark stop)
    {
        var open = _scanner.OpenBrackets;
        if (open.Count == 0)
            return null;

        // At the end of the file there is nothing more to stop at, and no line past it to name.
        if (stop.Index >= _text.Length)
            return LastContentBefore(stop.Line + 1);

        // A closer that belongs to an outer bracket: the inner one was left open.
        if ((_scanner.Current is Tokens.FlowMappingEnd && open.Exists(bracket => bracket is Tokens.FlowMappingStart)) ||
            (_scanner.Current is Tokens.FlowSequenceEnd && open.Exists(bracket => bracket is Tokens.FlowSequenceStart)))
            return (int)open[^1].Start.Line;

        // A line indented no deeper than where the brackets began is no part of them: a line before it left them open.
        var indent = TextBefore(stop);
        return string.IsNullOrWhiteSpace(indent) && indent.Length <= Indent(LineText(open[0].Start.Line)).Length ? LastContentBefore(stop.Line) : null;
    }

    /// <summary>The line before <paramref name="line"/> that holds more than a space or a comment.</summary>
    private int? LastContentBefore(long line)
    {
        for (var before = (int)Math.Min(line - 1, Lines.Length); before >= 1; before--)
        {
            if (HoldsContent(Lines[before - 1]))
                return before;
        }

        return null;
    }

    /// <summary>The line of the first text from <paramref name="place"/> on that is more than a space or a comment.</summary>
    private int FirstContentFrom(Mark place)
    {
        if (HoldsContent(LineText(place.Line)[TextBefore(place).Length..]))
            return (int)place.Line;
        var next = Array.FindIndex(Lines, (int)Math.Min(place.Line, Lines.Length), HoldsContent);
        return next >= 0 ? next + 1 : (int)place.Line;
    }

    private string TextBefore(Mark place)
    {
        var line = LineText(place.Line);
        return line[..Math.Min((int)place.Column - 1, line.Length)];
    }

    private string LineText(long line) => line >= 1 && line <= Lines.Length ? Lines[line - 1] : "";

    private static bool HoldsContent(string line) => line.TrimStart() is { Length: > 0 } content && content[0] != '#';

    private static string Indent(string line) => line[..^line.TrimStart().Length];

    /// <param name="depth">How many lists and mappings hold the node, and one.</param>
    private ContentNode ParseNode(string field, int depth)
    {
        var start = _parser.Consume<ParsingEvent>();
        var node = new ContentNode(_file, (int)start.Start.Line, field);

        // The node is shared among the uses of its alias, but whatever reads them walks it once for each.
        if (start is AnchorAlias alias)
        {
            var (shared, values) = _anchors.TryGetValue(alias.Value, out var found) ? found : throw node.Error($"there is no anchor '{MessageText.Quoted(alias.Value.Value)}'");
            Count(values, node);
            return shared;
        }

        Count(1, node);
        var before = _values;

        // Content says what a value is by where it stands, and an object's kind with 'type:'; a tag would be ignored.
        if (start is NodeEvent { Tag.IsEmpty: false } tagged)
            throw node.Error($"the tag '{MessageText.Quoted(tagged.Tag.Value)}' is not read here; write the value without it");

        if (start is SequenceStart or MappingStart && depth > ContentBounds.DeepestNesting)
            throw new ContentException($"{node}: lists and mappings nest more than {ContentBounds.DeepestNesting} deep here, the most that they may");

        node = start switch
        {
            Scalar { Value.Length: > ContentBounds.LongestText } scalar =>
                throw node.Error($"must be at most {ContentBounds.LongestText} characters long, but is {scalar.Value.Length}"),
            Scalar scalar => node with { Scalar = scalar.Value, IsPlain = scalar.Style == ScalarStyle.Plain },
            SequenceStart => node with { List = ParseList(field, depth + 1) },
            _ => node with { Map = ParseMap(depth + 1) },
        };
        if (node.List?.Count > ContentBounds.LongestList)
            throw node.Error($"a list may hold at most {ContentBounds.LongestList} items, but this holds {node.List.Count}");

        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
            _anchors[anchored.Anchor] = (node, _values - before + 1);
        return node;
    }

    private void Count(int values, ContentNode node)
    {
        _values += values;
        if (_values > ContentBounds.MostValues)
        {
            throw new ContentException(
                $"{node}: the file holds more than {ContentBounds.MostValues} values by here, counting each alias as all that it stands for, " +
                "and may hold no more");
        }
    }

    private List<ContentNode> ParseList(string field, int depth)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ParseNode(field, depth));
        return items;
    }

    private OrderedDictionary<string, ContentNode> ParseMap(int depth)
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            // Reading on from a stray colon may trip over what it makes of the rest. The reader marks the key that it
            // lacks at the colon, or at the entry before it once it has come to the colon.
            var key = _parser.Require<Scalar>();
            _keylessColon = key is { Value: "", Style: ScalarStyle.Plain } ? (int)Math.Max(key.Start.Line, _scanner.LastColon.Line) : null;
            _parser.MoveNext();
            if (_keylessColon is { } colon)
                throw Unreadable(colon, KeylessColon);

            if (!entries.TryAdd(key.Value, ParseNode(key.Value, depth)))
                throw new ContentException($"{_file}:{key.Start.Line}: {MessageText.Quoted(key.Value)}: written twice");
        }

        return entries;
    }

    /// <summary>Keeps what the YAML reader does not say of where it stopped.</summary>
    private sealed class PlaceKeepingScanner(Scanner scanner) : IScanner
    {
        /// <summary>The brackets that the reader has come to, opening and closing.</summary>
        private readonly List<Tokens.Token> _brackets = [];

        /// <summary>The values on more than one line that the reader has come to.</summary>
        private readonly List<Tokens.Token> _longValues = [];

        /// <summary>The brackets open after the tokens taken, the outermost first.</summary>
        public List<Tokens.Token> OpenBrackets { get; } = [];

        /// <summary>The last token taken.</summary>
        public Tokens.Token Taken { get; private set; } = new Tokens.StreamStart();

        /// <summary>Where the last ':' that the reader came to stands.</summary>
        public Mark LastColon { get; private set; } = Mark.Empty;

        public Mark CurrentPosition => scanner.CurrentPosition;

        public Tokens.Token? Current => scanner.Current;

        public bool MoveNext()
        {
            if (Current is not null)
                ConsumeCurrent();
            return MoveNextWithoutConsuming();
        }

        public bool MoveNextWithoutConsuming()
        {
            var moved = scanner.MoveNextWithoutConsuming();
            if (Current is Tokens.Value colon)
                LastColon = colon.Start;
            else if (Current is Tokens.FlowSequenceStart or Tokens.FlowMappingStart or Tokens.FlowSequenceEnd or Tokens.FlowMappingEnd)
                _brackets.Add(Current);
            else if (Current is Tokens.Scalar value && value.End.Line > value.Start.Line)
                _longValues.Add(value);
            return moved;
        }

        /// <summary>Whether <paramref name="place"/> is inside brackets, or inside a value that begins before it.</summary>
        public bool Encloses((long Line, long Column) place)
        {
            if (_longValues.Exists(value => Within(value.Start, place, value.End)))
                return true;

            var depth = 0;
            foreach (var bracket in _brackets.TakeWhile(bracket => At(bracket.Start).CompareTo(place) < 0))
                depth = bracket is Tokens.FlowSequenceStart or Tokens.FlowMappingStart ? depth + 1 : Math.Max(depth - 1, 0);
            return depth > 0;
        }

        /// <summary>Whether <paramref name="place"/> stands after <paramref name="start"/> and before <paramref name="end"/>.</summary>
        public static bool Within(Mark start, (long Line, long Column) place, Mark end) =>
            At(start).CompareTo(place) < 0 && At(end).CompareTo(place) > 0;

        private static (long Line, long Column) At(Mark mark) => (mark.Line, mark.Column);

        public void ConsumeCurrent()
        {
            if (Current is Tokens.FlowSequenceStart or Tokens.FlowMappingStart)
                OpenBrackets.Add(Current);
            else if (Current is Tokens.FlowSequenceEnd or Tokens.FlowMappingEnd && OpenBrackets.Count > 0)
                OpenBrackets.RemoveAt(OpenBrackets.Count - 1);
            Taken = Current ?? Taken;
            scanner.ConsumeCurrent();
        }
    }
}
