/*
 * Scans the YAML content for records with a saveConfig and yields one change at a time, each with
 * a description and a function that edits the file's bytes when it is applied. Nothing is written
 * here. Three records give six single changes, three swaps of names and up to three swaps of
 * types.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Newel.Playtest;

/// <summary>
/// Changes to the files that the save records keep, as a modder might make them: each record's saveConfig left out or its
/// file renamed, and every two records' file names, or their kinds, swapped.
/// </summary>
internal static partial class SaveFileChanges
{
    public const string Field = "(save file)";

    public static IEnumerable<ContentChange> Find(string contentFolder, IEnumerable<string> files)
    {
        // Only files whose text matches the saveConfig pattern are kept; the type is null when no
        // unindented type line is found.
        var records = new List<(string File, string Name, string? Type)>();
        foreach (var file in files.Where(file => file.EndsWith(".yaml", StringComparison.Ordinal)))
        {
            var text = System.IO.File.ReadAllText(System.IO.Path.Combine(contentFolder, file));
            if (Configured().Match(text) is { Success: true } configured)
                records.Add((file, configured.Groups[1].Value, TopType().Match(text) is { Success: true } type ? type.Groups[1].Value : null));
        }

        foreach (var (file, name, _) in records)
        {
            yield return new(file, $"{Field} saveConfig", "left out", bytes => Edited(bytes, LeftOut(name)));
            yield return new(file, $"{Field} fileName", $"{name}_renamed", bytes => Edited(bytes, Renamed(name, $"{name}_renamed")));
        }

        for (var i = 0; i < records.Count; i++)
        {
            for (var j = i + 1; j < records.Count; j++)
            {
                // The edits run later, so they capture these locals, which are new in each pass,
                // and not the loop counters, which move on.
                var (one, other) = (records[i], records[j]);
                yield return new(one.File, $"{Field} fileName", $"{other.Name}, swapped with {other.File}", bytes => Edited(bytes, Renamed(one.Name, other.Name)))
                {
                    // The other half of the swap: both files must be edited together, or two
                    // records would share one file name.
                    Also = [(other.File, bytes => Edited(bytes, Renamed(other.Name, one.Name)))],
                };
                // Types are swapped only when both are known; the swap of names above does not
                // need them.
                if (one.Type is { } oneType && other.Type is { } otherType)
                {
                    yield return new(one.File, $"{Field} type", $"{otherType}, swapped with {other.File}", bytes => Edited(bytes, Retyped(oneType, otherType)))
                    {
                        Also = [(other.File, bytes => Edited(bytes, Retyped(otherType, oneType)))],
                    };
                }
            }
        }
    }

    /// <summary>
    /// An edit whose text is not found returns the same text, so the file then keeps its content.
    /// </summary>
    private static byte[] Edited(byte[] bytes, Func<string, string> edit) => Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(bytes)));

    /// <summary>A line of its own goes whole; within a mapping, the entry and the comma before it.</summary>
    private static Func<string, string> LeftOut(string name) => text =>
        text.Replace($", saveConfig: {{fileName: {name}}}", "").Replace($"saveConfig: {{fileName: {name}}}\n", "");

    /// <summary>
    /// The closing brace is part of the match, so a name that merely begins with this one is left
    /// alone.
    /// </summary>
    private static Func<string, string> Renamed(string name, string to) => text =>
        text.Replace($"saveConfig: {{fileName: {name}}}", $"saveConfig: {{fileName: {to}}}");

    /// <summary>
    /// The line end does the same for types, and requires the type to end its line.
    /// </summary>
    private static Func<string, string> Retyped(string type, string to) => text => text.Replace($"type: {type}\n", $"type: {to}\n");

    [GeneratedRegex(@"saveConfig: \{fileName: (\w+)\}")]
    private static partial Regex Configured();

    [GeneratedRegex(@"^type: (\w+)$", RegexOptions.Multiline)]
    private static partial Regex TopType();
}
