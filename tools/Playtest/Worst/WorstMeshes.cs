namespace Newel.Playtest;

/// <summary>
/// The stair's steps, rebuilt of as many copies of the piece that builds the most points for its count as a mesh may count;
/// and a chain of meshes, each including the next, as deep as files may be read one for another, whose last is as heavy as
/// the points of all meshes together allow, counted again at each link.
/// </summary>
internal sealed class WorstMeshes : WorstPiece
{
    /// <summary>Every turn of the stair is built of it.</summary>
    private const string Shown = "worlds/parts/steps.yaml";

    private const string Link = "type: Mesh\nPieces: [{{Mesh: worst/meshes/{0}}}]\n";

    public override string Kind => "meshes";

    public override void Write(WorstFolder folder, Share share)
    {
        var repeat = Use("CountAttribute.Most", CountAttribute.Most);
        var points = Use("Mesh.MostPoints", Mesh.MostPoints);
        Use("Mesh.MostPointsTogether", Mesh.MostPointsTogether);
        var deepest = Use("ContentBounds.DeepestReading", ContentBounds.DeepestReading);

        // A bevelled box of no segments: the piece that builds the most for its count.
        static string Boxes(int copies, int repeat) =>
            "type: Mesh\nPieces:\n"
            + $"  - Repeat: {{Count: {Math.Min(copies, repeat)}, Offset: [0, 0.01, 0]}}\n"
            + "    Pieces:\n"
            + $"      - Repeat: {{Count: {Math.Max(copies / repeat, 1)}, Turn: [0, 0.1, 0]}}\n"
            + "        Pieces: [{Shape: Box, Bevel: 0.1, Segments: 0, Size: [1, 0.2, 1]}]\n";
        var copies = ContentProbe.Largest(folder.Root, Math.Min(points, repeat * repeat), count =>
            new Dictionary<string, string> { [Shown] = Boxes(count, repeat) }, whole: true);
        Bounds["bevelled boxes in the steps, as taken"] = copies;
        WriteCopies(folder, share, _ => Shown, _ => Boxes(copies, repeat), most: 1);

        // The chain is read a file inside another from the first; the last is probed after, each link counting it again.
        IReadOnlyDictionary<string, string> Chain(int length, int last) => Enumerable.Range(0, length).ToDictionary(
            link => $"worst/meshes/{link}.yaml",
            link => link + 1 < length ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Link, link + 1) : Boxes(last, repeat));
        var length = ContentProbe.Largest(folder.Root, deepest + 1, count => Chain(count, 1));
        var heaviest = ContentProbe.Largest(folder.Root, Math.Min(points, repeat * repeat), count => Chain(length, count), whole: true);
        var chain = Chain(length, Math.Max(heaviest, 1));
        Bounds["meshes in the chain of inclusions, as taken"] = length;
        Bounds["bevelled boxes in the chain's last, as taken"] = heaviest;
        WriteCopies(folder, share, link => $"worst/meshes/{link}.yaml", link => chain[$"worst/meshes/{link}.yaml"], most: length);
    }
}
