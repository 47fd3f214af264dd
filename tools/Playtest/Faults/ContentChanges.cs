using System.Globalization;
using System.IO;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Newel.Playtest;

/// <summary>One change to one content file, as a modder or an attacker would make it.</summary>
/// <param name="File">The file under the content folder.</param>
/// <param name="Field">What is changed: the content type and the path of keys, or the whole file.</param>
/// <param name="Value">What it is changed to, in a few words.</param>
internal sealed record ContentChange(string File, string Field, string Value, Func<byte[], byte[]> Apply)
{
    /// <summary>Other files changed with it, as a swap between two files changes both.</summary>
    public IReadOnlyList<(string File, Func<byte[], byte[]> Apply)> Also { get; init; } = [];
    /// <summary>When set, puts something else in place of the file, at the path given: a link, a pipe, a folder.</summary>
    public Action<string>? Place { get; init; }

    public override string ToString() => $"{File} {Field} = {Value}";
}

/// <summary>
/// Finds the changes to make by reading the content itself: every field of every content type that holds a number, a list, a
/// reference to another file or a text, each taken once where it first comes; and every file as a whole.
/// </summary>
internal static class ContentChanges
{
    /// <summary>How many times a list's first item is repeated.</summary>
    public const int RepeatedItems = 10_000;

    private const int TextBytes = 1 << 20;
    private const int NestingDepth = 100_000;
    private const int PictureNesting = 20_000;

    private static readonly (string Name, string Int, string Float)[] Numbers =
    [
        ("zero", "0", "0"),
        ("minus one", "-1", "-1"),
        ("huge", "1000000000", "1e30"),
        ("maximum", $"{int.MaxValue}", "3.4028235e38"),
    ];

    public static List<ContentChange> Find(string contentFolder)
    {
        var files = Directory.GetFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            // A field is taken where the game plays it before where only a sample shows it.
            .OrderBy(file => file.StartsWith("samples/", StringComparison.Ordinal)).ThenBy(file => file, StringComparer.Ordinal)
            .ToArray();
        var names = files.Select(file => Path.ChangeExtension(file, null)).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var changes = new List<ContentChange>();
        foreach (var file in files)
        {
            // Every file is emptied, as each is read where it is needed; what one reader makes of bytes, aliases or nesting,
            // it makes of all the files of a type.
            changes.Add(new(file, "(whole file)", "emptied", _ => []));
            if (file.EndsWith(".yaml", StringComparison.Ordinal))
            {
                var text = File.ReadAllText(Path.Combine(contentFolder, file));
                changes.AddRange(Fields(file, text, names, seen));
                if (seen.Add($"{TypeOf(file, text)} (whole file)"))
                {
                    changes.AddRange(YamlStructure(file));
                    changes.AddRange(StructureAtBounds(file));
                    changes.AddRange(OtherKindsOfEntry(file));
                }
            }
            else if (file.EndsWith(".svg", StringComparison.Ordinal) && seen.Add($"{Path.GetDirectoryName(file)} (whole file)"))
            {
                changes.Add(new(file, "(whole file)", $"{PictureNesting} nested groups", PictureNested));
                changes.Add(new(file, "(whole file)", "random bytes", Scrambled));
                changes.AddRange(OtherKindsOfEntry(file));
            }
        }

        changes.AddRange(SaveFileChanges.Find(contentFolder, files));
        return changes;
    }

    private static IEnumerable<ContentChange> YamlStructure(string file)
    {
        yield return new(file, "(whole file)", "random bytes", Scrambled);
        yield return new(file, "(whole file)", "an alias bomb under an unknown key", bytes => Appended(bytes, AliasBomb()));
        yield return new(file, "(whole file)", $"{NestingDepth} nested lists under an unknown key", bytes => Appended(
            bytes, $"Deep: {new string('[', NestingDepth)}{new string(']', NestingDepth)}\n"));
    }

    /// <summary>Nine levels of ten aliases: a billion uses of one small list.</summary>
    private static string AliasBomb()
    {
        var text = new StringBuilder("Bomb:\n  - &b0 [lol, lol, lol, lol, lol, lol, lol, lol, lol, lol]\n");
        for (var level = 1; level <= 9; level++)
            text.Append($"  - &b{level} [{string.Join(", ", Enumerable.Repeat($"*b{level - 1}", 10))}]\n");
        return text.ToString();
    }

    private static byte[] Appended(byte[] bytes, string text)
    {
        var whole = Encoding.UTF8.GetString(bytes);
        return Encoding.UTF8.GetBytes(whole.EndsWith('\n') ? whole + text : $"{whole}\n{text}");
    }

    private static byte[] PictureNested(byte[] bytes)
    {
        var whole = Encoding.UTF8.GetString(bytes);
        var end = whole.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (end < 0)
            return bytes;
        var nested = $"{string.Concat(Enumerable.Repeat("<g>", PictureNesting))}{string.Concat(Enumerable.Repeat("</g>", PictureNesting))}";
        return Encoding.UTF8.GetBytes(whole[..end] + nested + whole[end..]);
    }

    /// <summary>Bytes of the same length, the same for the same file.</summary>
    private static byte[] Scrambled(byte[] bytes)
    {
        var scrambled = new byte[Math.Max(bytes.Length, 64)];
        new Random(bytes.Length).NextBytes(scrambled);
        return scrambled;
    }

    /// <summary>A change for each field not yet <paramref name="seen"/>, by the content type and the path of its keys.</summary>
    private static List<ContentChange> Fields(string file, string text, HashSet<string> names, HashSet<string> seen)
    {
        var type = TypeOf(file, text);
        var changes = new List<ContentChange>();
        var frames = new Stack<Frame>();
        var parser = new Parser(new StringReader(text));
        try
        {
            while (parser.MoveNext())
            {
                var current = parser.Current!;
                switch (current)
                {
                    case MappingStart:
                        frames.Push(new Frame(PathOfChild(frames), IsMapping: true, current.Start.Index));
                        break;
                    case SequenceStart sequence:
                        frames.Push(new Frame(PathOfChild(frames), IsMapping: false, current.Start.Index)
                        {
                            IsFlow = sequence.Style == SequenceStyle.Flow,
                        });
                        break;
                    case MappingEnd:
                        EndChild(frames, frames.Pop().Start, Closed(text, current.End.Index));
                        break;
                    case SequenceEnd:
                        var list = frames.Pop();
                        changes.AddRange(ListChanges(file, type, text, list, Closed(text, current.End.Index), seen));
                        EndChild(frames, list.Start, Closed(text, current.End.Index));
                        break;
                    case Scalar scalar when frames.TryPeek(out var top) && top.IsMapping && top.Key is null:
                        top.Key = scalar.Value;
                        break;
                    case Scalar scalar:
                        changes.AddRange(ScalarChanges(file, type, PathOfChild(frames), scalar, names, seen));
                        EndChild(frames, scalar.Start.Index, scalar.End.Index);
                        break;
                    case AnchorAlias:
                        EndChild(frames, current.Start.Index, current.End.Index);
                        break;
                }
            }
        }
        catch (YamlException)
        {
            // A file that the game reads otherwise, or not at all: its whole is changed all the same.
        }

        return changes;
    }

    /// <summary>Where a node ends: the parser puts a closing bracket's end where the bracket begins.</summary>
    private static long Closed(string text, long end) => end < text.Length && text[(int)end] is ']' or '}' ? end + 1 : end;

    private static string TypeOf(string file, string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith("type:", StringComparison.Ordinal))
                return line["type:".Length..].Trim();
        }

        return Path.GetDirectoryName(file)!.Replace('\\', '/');
    }

    /// <summary>
    /// What makes a field the same wherever it comes: its key, within the component, the layout or the content type that it
    /// belongs to. Names that content gives, of children, bones or times, do not make another field.
    /// </summary>
    private static string FieldOf(string type, string path)
    {
        var keys = path.Split('/');
        var (key, parent) = (keys[^1], keys.Length > 1 ? keys[^2].TrimEnd('[', ']') : "");
        if (double.TryParse(parent, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            key = "*";
        var component = Array.FindLastIndex(keys, segment => segment == "components");
        var within = component >= 0 && component + 1 < keys.Length - 1 ? keys[component + 1]
            : parent == "rect" ? parent
            : type;
        return $"{within} {key}";
    }

    private static string PathOfChild(Stack<Frame> frames)
    {
        if (!frames.TryPeek(out var top))
            return "";
        if (!top.IsMapping)
            return top.Path + "[]";
        // The entries of a text table are one field, whatever their names.
        return top.Path.EndsWith("Entries", StringComparison.Ordinal) ? top.Path + "/*" : $"{top.Path}/{top.Key}";
    }

    private static void EndChild(Stack<Frame> frames, long start, long end)
    {
        if (!frames.TryPeek(out var top))
            return;
        if (top.IsMapping)
            top.Key = null;
        else
            top.Items.Add(((int)start, (int)end));
    }

    private static IEnumerable<ContentChange> ScalarChanges(
        string file, string type, string path, Scalar scalar, HashSet<string> names, HashSet<string> seen)
    {
        var (start, end) = ((int)scalar.Start.Index, (int)scalar.End.Index);
        var value = scalar.Value;
        var isPlain = scalar.Style == ScalarStyle.Plain;
        if (isPlain && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            if (!seen.Add($"{FieldOf(type, path)} number"))
                yield break;
            var isWhole = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
            foreach (var (name, whole, real) in Numbers)
            {
                var number = isWhole ? whole : real;
                yield return new(file, $"{type} {path}", $"{number} ({name})", bytes => Spliced(bytes, start, end, number));
            }

            foreach (var change in NumberEdges(file, $"{type} {path}", path, start, end, isWhole))
                yield return change;
        }
        else if (names.Contains(value))
        {
            if (!seen.Add($"{FieldOf(type, path)} reference"))
                yield break;
            var missing = $"{value}_missing";
            var itself = Path.ChangeExtension(file, null);
            yield return new(file, $"{type} {path}", $"{missing} (a missing file)", bytes => Spliced(bytes, start, end, missing));
            yield return new(file, $"{type} {path}", $"{itself} (the file itself)", bytes => Spliced(bytes, start, end, itself));
        }
        else if (value.Length > 0 && value[0] != '#' && value is not ("true" or "false" or "null" or "~"))
        {
            if (!seen.Add($"{FieldOf(type, path)} text"))
                yield break;
            yield return new(file, $"{type} {path}", "a text of 1 MB", bytes => Spliced(
                bytes, start, end, $"'{string.Concat(Enumerable.Repeat("Lorem ipsum ", TextBytes / 12))}'"));
            foreach (var change in TextsAtBound(file, $"{type} {path}", start, end))
                yield return change;
            foreach (var change in RandomRanges(file, $"{type} {path}", value, start, end))
                yield return change;
        }
    }

    private static IEnumerable<ContentChange> ListChanges(
        string file, string type, string text, Frame list, long end, HashSet<string> seen)
    {
        if (list.Items.Count == 0 || !seen.Add($"{FieldOf(type, list.Path)} list"))
            yield break;

        var (start, stop) = ((int)list.Start, (int)end);
        if (list.IsFlow)
        {
            var item = text[list.Items[0].Start..list.Items[0].End];
            yield return new(file, $"{type} {list.Path}", "emptied", bytes => Spliced(bytes, start, stop, "[]"));
            yield return new(file, $"{type} {list.Path}", $"its first item {RepeatedItems} times", bytes => Spliced(
                bytes, start, stop, $"[{string.Join(", ", Enumerable.Repeat(item, RepeatedItems))}]"));
            foreach (var count in AtAndPast(ContentBounds.LongestList))
            {
                yield return new(file, $"{type} {list.Path}", $"its first item {count} times", bytes => Spliced(
                    bytes, start, stop, $"[{string.Join(", ", Enumerable.Repeat(item, count))}]"));
            }

            yield break;
        }

        // A block list runs from its first '-' to where the next node begins: whole lines, but for the indent of that node.
        var firstLine = text.LastIndexOf('\n', Math.Max(start - 1, 0)) + 1;
        var indent = start - firstLine;
        var lastLine = text.LastIndexOf('\n', Math.Max(stop - 1, 0)) + 1;
        var afterFirst = list.Items.Count > 1 ? text.LastIndexOf('\n', list.Items[1].Start) + 1 : lastLine;
        var chunk = text[firstLine..afterFirst];
        if (!chunk.EndsWith('\n'))
            yield break;
        yield return new(file, $"{type} {list.Path}", "emptied", bytes => Spliced(
            bytes, firstLine, lastLine, $"{new string(' ', indent)}[]\n"));
        yield return new(file, $"{type} {list.Path}", $"its first item {RepeatedItems} times", bytes => Spliced(
            bytes, firstLine, lastLine, string.Concat(Enumerable.Repeat(chunk, RepeatedItems))));
        foreach (var count in AtAndPast(ContentBounds.LongestList))
        {
            yield return new(file, $"{type} {list.Path}", $"its first item {count} times", bytes => Spliced(
                bytes, firstLine, lastLine, string.Concat(Enumerable.Repeat(chunk, count))));
        }
    }

    /// <summary>A bound's own value, and the least past it.</summary>
    private static int[] AtAndPast(long bound) => [(int)bound, (int)bound + 1];

    /// <summary>
    /// A number that is none, or no finite one, or a zero with a sign; and the bounds of the field's own kind of number, each
    /// at the bound and just past it.
    /// </summary>
    private static IEnumerable<ContentChange> NumberEdges(string file, string field, string path, int start, int end, bool isWhole)
    {
        foreach (var special in new[] { "NaN", "Infinity", "-Infinity", "-0" })
            yield return new(file, field, special, bytes => Spliced(bytes, start, end, special));

        var key = path.Split('/')[^1].TrimEnd('[', ']');
        foreach (var limit in Limits.Value.GetValueOrDefault(key, []))
        {
            foreach (var (name, number) in Edges(limit, isWhole))
            {
                var text = number.ToString("R", CultureInfo.InvariantCulture);
                yield return new(file, field, $"{text} ({name})", bytes => Spliced(bytes, start, end, text));
            }
        }
    }

    private static IEnumerable<(string Name, double Number)> Edges(LimitAttribute limit, bool isWhole)
    {
        double Past(double bound, double away) => isWhole ? bound + away : bound + (away * Math.Max(Math.Abs(bound) * 1e-6, 1e-6));
        if (double.IsFinite(limit.Highest))
        {
            yield return ("its highest", limit.Highest);
            yield return ("just past its highest", Past(limit.Highest, 1));
        }

        if (double.IsFinite(limit.Lowest))
        {
            yield return ("its lowest", limit.Lowest);
            yield return ("just below its lowest", Past(limit.Lowest, -1));
        }
    }

    /// <summary>The bounds of each kind of number, by the name of the member that content sets: all of them where names repeat.</summary>
    private static readonly Lazy<Dictionary<string, LimitAttribute[]>> Limits = new(() =>
    {
        const System.Reflection.BindingFlags All = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        return new[] { typeof(LimitAttribute).Assembly, System.Reflection.Assembly.Load("Newel.Game") }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMembers(All))
            .Where(member => member is System.Reflection.FieldInfo or System.Reflection.PropertyInfo)
            .SelectMany(member => member.GetCustomAttributes(typeof(LimitAttribute), inherit: true).Cast<LimitAttribute>()
                .Select(limit => (Name: member.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
                    ? member.Name[1..member.Name.IndexOf('>', StringComparison.Ordinal)] : member.Name, limit)))
            .GroupBy(found => found.Name, StringComparer.Ordinal)
            .ToDictionary(
                group => group.Key,
                group => group.Select(found => found.limit).DistinctBy(limit => (limit.Lowest, limit.Highest)).ToArray(),
                StringComparer.Ordinal);
    });

    /// <summary>A text as long as a text may be, and one letter longer.</summary>
    private static IEnumerable<ContentChange> TextsAtBound(string file, string field, int start, int end)
    {
        foreach (var length in AtAndPast(ContentBounds.LongestText))
            yield return new(file, field, $"a text of {length} letters", bytes => Spliced(bytes, start, end, $"'{new string('a', length)}'"));
    }

    /// <summary>
    /// A formula whose ends are what it was, and whose middle is not: the check works a formula out at the two ends of each
    /// <c>rand</c>, and play draws anywhere between them.
    /// </summary>
    private static IEnumerable<ContentChange> RandomRanges(string file, string field, string value, int start, int end)
    {
        if (!value.Any(char.IsAsciiLetter) || !value.Any(letter => "+-*/(".Contains(letter)))
            yield break;
        foreach (var (name, formula) in new[]
        {
            ("divided by almost 0 in the middle of a rand range", $"({value}) / abs(rand(-1, 1))"),
            ("1e30 times as much in the middle of a rand range", $"({value}) * (1 + 1e30 * (1 - abs(rand(-1, 1))))"),
            ("below 0 in the middle of a rand range", $"({value}) * (2 * abs(rand(-1, 1)) - 1)"),
        })
        {
            yield return new(file, field, name, bytes => Spliced(bytes, start, end, $"'{formula}'"));
        }
    }

    /// <summary>The bounds of a whole file: its size, and how deep it nests, each at the bound and just past it.</summary>
    private static IEnumerable<ContentChange> StructureAtBounds(string file)
    {
        foreach (var size in AtAndPast(ContentBounds.LargestFile))
            yield return new(file, "(whole file)", $"padded to {size} bytes", bytes => Padded(bytes, size));
        foreach (var depth in AtAndPast(ContentBounds.DeepestNesting))
        {
            yield return new(file, "(whole file)", $"{depth} nested lists under an unknown key", bytes => Appended(
                bytes, $"Deep: {new string('[', depth)}{new string(']', depth)}\n"));
        }
    }

    /// <summary>Ends the file with a comment that brings it to the size, or leaves a file that is already as large.</summary>
    private static byte[] Padded(byte[] bytes, int size)
    {
        var comment = "\n# ";
        var room = size - bytes.Length - comment.Length - 1;
        return room < 0 ? bytes : [.. bytes, .. Encoding.UTF8.GetBytes(comment), .. Enumerable.Repeat((byte)'x', room), (byte)'\n'];
    }

    /// <summary>In place of the file: links to what reads without end, to nothing and to a folder; a pipe, a socket and a folder.</summary>
    private static IEnumerable<ContentChange> OtherKindsOfEntry(string file)
    {
        ContentChange Placed(string value, Action<string> place) => new(file, "(whole file)", value, bytes => bytes) { Place = place };

        yield return Placed("a link to a file that reads without end and says it is empty", path => File.CreateSymbolicLink(path, "/proc/self/pagemap"));
        yield return Placed("a link to a device of endless zeros", path => File.CreateSymbolicLink(path, "/dev/zero"));
        yield return Placed("a link to a folder", path => File.CreateSymbolicLink(path, Path.GetDirectoryName(path)!));
        yield return Placed("a link to itself", path => File.CreateSymbolicLink(path, path));
        yield return Placed("a named pipe", path => MakeFifo(path));
        yield return Placed("a socket", path =>
        {
            using var socket = new System.Net.Sockets.Socket(
                System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
        });
        yield return Placed("a folder", path => Directory.CreateDirectory(path));
    }

    private static void MakeFifo(string path)
    {
        if (Fifo(path, Convert.ToUInt32("644", 8)) != 0)
            throw new IOException($"Could not make a pipe at {path}.");
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Fifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static byte[] Spliced(byte[] bytes, int start, int end, string replacement)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return Encoding.UTF8.GetBytes(text[..start] + replacement + text[end..]);
    }

    private sealed record Frame(string Path, bool IsMapping, long Start)
    {
        public string? Key { get; set; }

        public bool IsFlow { get; init; }

        public List<(int Start, int End)> Items { get; } = [];
    }
}
