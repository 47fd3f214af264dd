using System.IO;

namespace Newel.Engine;

/// <summary>The files of the content folder by name, parsed and with their bases merged in.</summary>
internal sealed class ContentFiles
{
    public const string Yaml = ".yaml";

    // Nodes never change, so engines that run one after another share the parsing of a file whose text is as it was: a file
    // may be written between them, and each engine reads and counts what is there now.
    private static readonly Dictionary<string, (string Text, ContentNode Node)> Parsed = [];

    private readonly Machine _machine;
    private readonly SortedDictionary<string, string> _fileByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentNode?> _merged = [];

    /// <summary>The values of each merged file, with all that its bases bring; each use of a base copies it.</summary>
    private readonly Dictionary<string, int> _valuesOf = [];

    /// <summary>The values of the file being merged, so far.</summary>
    private int _values;

    public ContentFiles(Machine machine)
    {
        _machine = machine;
        var onDisk = Directory.Exists(machine.ContentFolder) ? ContentFolder.Files(machine.ContentFolder, "", "*", nested: true) : [];
        if (onDisk.Sum(ContentFolder.SizeOf) > ContentBounds.LargestFolder)
        {
            throw new ContentException(
                $"the content folder holds more than {ContentBounds.LargestFolder} bytes of files, and may hold no more");
        }

        var files = onDisk.Select(path => Path.GetRelativePath(machine.ContentFolder, path).Replace('\\', '/')).Order(StringComparer.Ordinal);
        foreach (var file in files.Union(machine.InlineContent.Keys).Where(file => !Path.GetFileName(file).StartsWith('.')))
        {
            var name = Path.ChangeExtension(file, null);
            if (!_fileByName.TryAdd(name, file))
                Clashes.Add($"{file}:1: {_fileByName[name]} has the same name");
        }
    }

    public IEnumerable<string> Names => _fileByName.Keys;

    /// <summary>Problems with files that differ only in their extension.</summary>
    public List<string> Clashes { get; } = [];

    public string? FileOf(string name) => _fileByName.GetValueOrDefault(name);

    /// <exception cref="ContentException">The file cannot be read.</exception>
    public string ReadText(string file)
    {
        if (_machine.InlineContent.TryGetValue(file, out var text))
            return text;

        return ContentFolder.ReadText(_machine.ContentFolder, file);
    }

    public ContentNode ReadYaml(string file)
    {
        if (_merged.TryGetValue(file, out var merged))
            return merged ?? throw new ContentException($"{file}:1: base: the file extends itself");

        _merged[file] = null;
        var outer = _values;
        _values = 0;
        try
        {
            merged = Expand(Parse(file), "");
            _valuesOf[file] = _values;
            return _merged[file] = merged;
        }
        catch
        {
            _merged.Remove(file);
            throw;
        }
        finally
        {
            _values = outer;
        }
    }

    /// <summary>Mappings of one type merge key by key; anything else replaces what the base has.</summary>
    private static ContentNode Merge(ContentNode below, ContentNode above)
    {
        if (below.Map == null || above.Map == null || (below["type"], above["type"]) is ({ } a, { } b) && a.Text != b.Text && above.Field != "")
            return above;

        var map = new OrderedDictionary<string, ContentNode>(below.Map);
        map.Remove("abstract");
        if (above.Field == "rect")
        {
            foreach (var key in above.Map.Keys.SelectMany(RectPlacement.KeysReplacedBy))
                map.Remove(key);
        }

        foreach (var (key, value) in above.Map)
            map[key] = map.TryGetValue(key, out var inherited) ? Merge(inherited, value) : value;
        return above with { Map = map };
    }

    /// <summary>A base that is placed below the root keeps its references among its own objects.</summary>
    private static ContentNode MoveReferences(ContentNode node, string path) => node switch
    {
        _ when path == "" => node,
        { IsReference: true, Text: not ['$', '.', ..] } => node with { Scalar = $"${path}/{node.Text[1..]}" },
        _ => MapChildren(node, (_, child) => MoveReferences(child, path)),
    };

    private static ContentNode MapChildren(ContentNode node, Func<string, ContentNode, ContentNode> change) => node switch
    {
        { List: { } list } => node with { List = list.ConvertAll(item => change("", item)) },
        { Map: { } map } => node with { Map = new(map.Select(entry => KeyValuePair.Create(entry.Key, change(entry.Key, entry.Value)))) },
        _ => node,
    };

    private ContentNode Parse(string file)
    {
        if (_machine.InlineContent.TryGetValue(file, out var text))
            return new ContentParser(file, text).Parse();

        var path = Path.Combine(_machine.ContentFolder, file);
        text = ReadText(file);
        if (Parsed.TryGetValue(path, out var parsed) && parsed.Text == text)
            return parsed.Node;

        var node = new ContentParser(file, text).Parse();
        Parsed[path] = (text, node);
        return node;
    }

    /// <param name="path">The keys of the objects that lead from the file's root to this node.</param>
    private ContentNode Expand(ContentNode node, string path)
    {
        _values++;
        var expanded = MapChildren(node, (key, child) => key is "children" or "objects"
            ? MapChildren(child, (name, nested) => Expand(nested, path == "" ? name : $"{path}/{name}"))
            : Expand(child, path));
        if (expanded.Map == null || !expanded.Map.Remove("base", out var baseName))
            return expanded;

        var file = FileOf(baseName.Text);
        if (Path.GetExtension(file) != Yaml)
            throw baseName.Error($"there is no content named '{MessageText.Quoted(baseName.Text)}' to extend");
        var below = ReadYaml(file!);
        if ((_values += _valuesOf[file!]) > ContentBounds.MostValues)
            throw baseName.Error($"the file holds more than {ContentBounds.MostValues} values by here, counting all that each base brings, and may hold no more");
        return Merge(MoveReferences(below, path), expanded);
    }
}
