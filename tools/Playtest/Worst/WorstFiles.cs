using System.Globalization;

namespace Newel.Playtest;

/// <summary>
/// What is left of the folder's totals: as many small files, in folders, as it may hold, and the rest of its bytes in files
/// as large as a file may be.
/// </summary>
internal sealed class WorstFiles : WorstPiece
{
    private const int FilesPerFolder = 100;
    private const string Small = "type: TextTable\nEntries: {}\n";

    public override string Kind => "files";

    public override void Write(WorstFolder folder, Share share)
    {
        var largest = Use("ContentBounds.LargestFile", ContentBounds.LargestFile);
        Use("ContentBounds.LargestFolder", ContentBounds.LargestFolder);
        Use("ContentBounds.MostEntries", ContentBounds.MostEntries);

        // The large files first, leaving the bytes that the small ones take.
        var entries = Math.Min(share.Entries, folder.EntriesLeft);
        var smallBytes = (long)entries * WorstFolder.Size(Small);
        var bytes = Math.Min(share.Bytes, folder.BytesLeft) - smallBytes;
        for (var large = 0; bytes > 64 && entries > 2; large++)
        {
            var size = (int)Math.Min(bytes, largest);
            var head = "type: TextTable\nEntries: {}\n# ";
            var text = head + new string('x', Math.Max(size - head.Length - 1, 0)) + "\n";
            var (more, newEntries) = folder.CostOf($"worst/large/{large}.yaml", text);
            folder.Write($"worst/large/{large}.yaml", text);
            (bytes, entries) = (bytes - more, entries - newEntries);
            FilesWritten++;
        }

        WriteCopies(
            folder,
            new Share(Math.Min(share.Bytes, folder.BytesLeft), Math.Min(share.Entries, folder.EntriesLeft)),
            copy => string.Create(CultureInfo.InvariantCulture, $"worst/files/{copy / FilesPerFolder}/{copy}.yaml"),
            _ => Small);
    }
}
