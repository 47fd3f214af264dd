namespace Newel.Playtest;

/// <summary>Text tables of texts as long as a text may be, as many entries as a file may hold, each an alias of the same text.</summary>
internal sealed class WorstTexts : WorstPiece
{
    public override string Kind => "texts";

    public override void Write(WorstFolder folder, Share share)
    {
        var letters = Use("ContentBounds.LongestText", ContentBounds.LongestText);
        var values = Use("ContentBounds.MostValues", ContentBounds.MostValues);
        Use("ContentBounds.LargestFile", ContentBounds.LargestFile);
        string Table(int entries) =>
            $"type: TextTable\nEntries:\n  t0: &text '{new string('W', letters)}'\n"
            + string.Concat(Enumerable.Range(1, entries - 1).Select(entry => $"  t{entry}: *text\n"));
        var entries = ContentProbe.Largest(folder.Root, values, count =>
            new Dictionary<string, string> { ["worst/text/probe.yaml"] = Table(count) });
        Bounds["entries of a table, as taken"] = entries;
        var text = Table(Math.Max(entries, 1));
        WriteCopies(folder, share, copy => $"worst/text/{copy}.yaml", _ => text);
    }
}
