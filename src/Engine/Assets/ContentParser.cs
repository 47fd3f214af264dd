using System.IO;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Newel.Engine;

/// <summary>Turns YAML text into <see cref="ContentNode"/>s.</summary>
internal sealed class ContentParser(string file, string text)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    public ContentNode Parse()
    {
        try
        {
            _parser.Consume<StreamStart>();
            var root = _parser.TryConsume<DocumentStart>(out _) ? ParseNode("") : throw new ContentException($"{file}:1: the file is empty");
            _parser.Consume<DocumentEnd>();
            if (_parser.Accept<DocumentStart>(out var another))
                throw new ContentException($"{file}:{another.Start.Line}: a file holds one document, and another begins here");

            _parser.Consume<StreamEnd>();
            return root.IsMap ? root : throw root.Error("expected a mapping");
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{file}:{exception.Start.Line}: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The YAML reader gives up on some unclosed brackets without a word of why; the last line it read is near it.
            throw new ContentException($"{file}:{_parser.Current?.End.Line}: the YAML cannot be read on from here; is a bracket left open?");
        }
    }

    private ContentNode ParseNode(string field)
    {
        var start = _parser.Consume<ParsingEvent>();
        var node = new ContentNode(file, (int)start.Start.Line, field);
        node = start switch
        {
            AnchorAlias alias => _anchors.GetValueOrDefault(alias.Value) ?? throw node.Error($"there is no anchor '{alias.Value}'"),
            Scalar scalar => node with { Scalar = scalar.Value, IsPlain = scalar.Style == ScalarStyle.Plain },
            SequenceStart => node with { List = ParseList(field) },
            _ => node with { Map = ParseMap() },
        };

        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
            _anchors[anchored.Anchor] = node;
        return node;
    }

    private List<ContentNode> ParseList(string field)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ParseNode(field));
        return items;
    }

    private OrderedDictionary<string, ContentNode> ParseMap()
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = _parser.Consume<Scalar>();
            if (!entries.TryAdd(key.Value, ParseNode(key.Value)))
                throw new ContentException($"{file}:{key.Start.Line}: {key.Value}: written twice");
        }

        return entries;
    }
}
