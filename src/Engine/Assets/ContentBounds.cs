namespace Newel.Engine;

/// <summary>
/// How much a content file may ask of the reader. Players download and edit content, so no file may cost the game more than
/// a bounded memory, depth or time; each bound stands far above what the game's own files use.
/// </summary>
public static class ContentBounds
{
    /// <summary>The largest file, in bytes. The game's own files are below 8 KB.</summary>
    public const long LargestFile = 1 << 20;

    /// <summary>
    /// The most bytes that all the files of the content folder may hold together, for files that each pass
    /// <see cref="LargestFile"/> can still be many. The game's own hold below 800 KB.
    /// </summary>
    public const long LargestFolder = 8 << 20;

    /// <summary>The longest text, in characters. The game's own are below 200.</summary>
    public const int LongestText = 10_000;

    /// <summary>The most values a file may hold, counting each use of an alias or a base as all that it brings. The game's own hold below 8000.</summary>
    public const int MostValues = 100_000;

    /// <summary>
    /// The most files and folders that the content folder may hold, each counted wherever a link to a folder leads to it
    /// again. The game's own are below 800.
    /// </summary>
    public const int MostEntries = 10_000;

    /// <summary>The most items that one list may hold. The game's longest lists hold 23.</summary>
    public const int LongestList = 1000;

    /// <summary>How deep lists and mappings may nest. The game's own nest below 20.</summary>
    public const int DeepestNesting = 100;

    /// <summary>
    /// How many files may be read one for another, as a mesh that includes a mesh that includes another, each inside the
    /// reading of the one before. The game's own go 6 deep.
    /// </summary>
    public const int DeepestReading = 32;
}
