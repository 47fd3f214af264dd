using System.Globalization;

namespace Newel.Playtest;

/// <summary>
/// One kind of thing that content expands into, written at every bound that the game sets it, from the bounds in the game's
/// code. Each tells which bounds it sat at, and what it wrote.
/// </summary>
internal abstract class WorstPiece
{
    public abstract string Kind { get; }

    /// <summary>Each bound that was used, by its name in the code, with its value.</summary>
    public SortedDictionary<string, double> Bounds { get; } = new(StringComparer.Ordinal);

    /// <summary>What the game has no bound for yet, and what this piece sets it to meanwhile.</summary>
    public List<string> Unbounded { get; } = [];

    public int FilesWritten { get; protected set; }

    public abstract void Write(WorstFolder folder, Share share);

    protected static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    protected int Use(string name, double value)
    {
        Bounds[name] = value;
        return (int)Math.Min(value, int.MaxValue);
    }

    protected double UseReal(string name, double value)
    {
        Bounds[name] = value;
        return value;
    }

    /// <summary>As many copies of a file as the share has room for, each a new file; the number of copies.</summary>
    protected int WriteCopies(WorstFolder folder, Share share, Func<int, string> fileOf, Func<int, string> textOf, int most = int.MaxValue)
    {
        var (bytes, entries, copies) = (0L, 0, 0);
        for (; copies < most; copies++)
        {
            var (file, text) = (fileOf(copies), textOf(copies));
            var (moreBytes, moreEntries) = folder.CostOf(file, text);
            if (bytes + moreBytes > share.Bytes || entries + moreEntries > share.Entries)
                break;
            folder.Write(file, text);
            (bytes, entries) = (bytes + moreBytes, entries + moreEntries);
        }

        FilesWritten += copies;
        return copies;
    }
}
