namespace Newel.Playtest;

/// <summary>
/// The stair's steps, rebuilt of as many copies of the piece that builds the most points for its count as a mesh may count;
/// and a chain of meshes, each including the next, as long as the share has room for.
/// </summary>
internal sealed class WorstMeshes : WorstPiece
{
    /// <summary>Every turn of the stair is built of it.</summary>
    private const string Shown = "worlds/parts/steps.yaml";

    public override string Kind => "meshes";

    public override void Write(WorstFolder folder, Share share)
    {
        var repeat = Use("CountAttribute.Most", CountAttribute.Most);
        var points = Use("Mesh.MostPoints", Mesh.MostPoints);

        // A bevelled box of no segments: the cheapest piece to count that builds a box all the same.
        string Steps(int copies) =>
            "type: Mesh\nPieces:\n"
            + $"  - Repeat: {{Count: {Math.Min(copies, repeat)}, Offset: [0, 0.01, 0]}}\n"
            + "    Pieces:\n"
            + $"      - Repeat: {{Count: {Math.Max(copies / repeat, 1)}, Turn: [0, 0.1, 0]}}\n"
            + "        Pieces: [{Shape: Box, Bevel: 0.1, Segments: 0, Size: [1, 0.2, 1]}]\n";
        var copies = ContentProbe.Largest(folder.Root, Math.Min(points, repeat * repeat), count =>
            new Dictionary<string, string> { [Shown] = Steps(count) });
        Bounds["bevelled boxes in the steps, as taken"] = copies;
        WriteCopies(folder, share, _ => Shown, _ => Steps(copies), most: 1);

        Unbounded.Add("how deep meshes include each other: none yet; the chain is as long as the share of files allows");
        var rest = new Share(share.Bytes - WorstFolder.Size(Steps(copies)), share.Entries - 1);
        const string Link = "type: Mesh\nPieces: [{{Mesh: worst/meshes/{0}}}]\n";
        // Room is left for the folders that the chain may need.
        var length = Math.Min(rest.Entries - 2, (int)(rest.Bytes / WorstFolder.Size(string.Format(System.Globalization.CultureInfo.InvariantCulture, Link, rest.Entries))));
        var chain = WriteCopies(folder, rest, link => $"worst/meshes/{link}.yaml", link => link + 1 < length
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Link, link + 1)
            : "type: Mesh\nPieces: [{Shape: Box}]\n", most: length);
        Bounds["meshes in the chain of inclusions"] = chain;
    }
}
