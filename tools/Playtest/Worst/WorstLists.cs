namespace Newel.Playtest;

/// <summary>
/// Lists as long as a list may be, of aliases, in emitters that are read and not played; and groups of mesh pieces nested as
/// deep as content may nest.
/// </summary>
internal sealed class WorstLists : WorstPiece
{
    public override string Kind => "lists";

    public override void Write(WorstFolder folder, Share share)
    {
        var items = Use("ContentBounds.LongestList", ContentBounds.LongestList);
        var depth = Use("ContentBounds.DeepestNesting", ContentBounds.DeepestNesting);
        Use("ContentBounds.MostValues", ContentBounds.MostValues);
        var keys = string.Join(", ", Enumerable.Range(0, items).Select(key =>
            $"[{Number(Math.Round(key / (double)(items - 1), 6))}, 1]"));
        var emitter = "type: ParticleEmitter\nPicture: effects/pictures/puff\n"
            + $"Colors: [&colour '#ffffff', {string.Join(", ", Enumerable.Repeat("*colour", items - 1))}]\n"
            + $"SizeOverLife: [{keys}]\n";

        // Each group is a mapping and a list: two levels of nesting.
        string Nested(int groups) =>
            $"type: Mesh\nPieces: {string.Concat(Enumerable.Repeat("[{Pieces: ", groups))}[{{Shape: Box}}]{new string('}', groups).Replace("}", "}]")}\n";
        var groups = ContentProbe.Largest(folder.Root, depth, count =>
            new Dictionary<string, string> { ["worst/lists/nested.yaml"] = Nested(count), ["worst/lists/probe.yaml"] = emitter });
        Bounds["groups nested, as taken"] = groups;
        WriteCopies(folder, share, _ => "worst/lists/nested.yaml", _ => Nested(Math.Max(groups, 1)), most: 1);
        var rest = new Share(share.Bytes - WorstFolder.Size(Nested(Math.Max(groups, 1))), share.Entries - 1);
        WriteCopies(folder, rest, copy => $"worst/lists/{copy}.yaml", _ => emitter);
    }
}
