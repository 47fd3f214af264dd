using System.IO;
using System.Reflection;
using System.Text;

namespace Newel.Playtest;

/// <summary>What a piece of the worst content may still take of the folder's totals.</summary>
internal readonly record struct Share(long Bytes, int Entries);

/// <summary>
/// A copy of the content, written to, that keeps count of its bytes and of its files and folders, and refuses to pass the
/// totals that the game allows a content folder.
/// </summary>
internal sealed class WorstFolder
{
    public WorstFolder(string root)
    {
        Root = root;
        foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            Entries++;
            Bytes += entry is FileInfo file ? file.Length : 0;
        }
    }

    public string Root { get; }

    public long Bytes { get; private set; }

    public int Entries { get; private set; }

    public long BytesLeft => ContentBounds.LargestFolder - Bytes;

    public int EntriesLeft => ContentBounds.MostEntries - Entries;

    public static int Size(string text) => Encoding.UTF8.GetByteCount(text);

    public string Read(string file) => File.ReadAllText(Path.Combine(Root, file));

    public IEnumerable<string> Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>What writing the file would add to the bytes and to the entries, a file that is there replaced.</summary>
    public (long Bytes, int Entries) CostOf(string file, string text)
    {
        var path = Path.Combine(Root, file);
        var entries = File.Exists(path) ? 0 : 1;
        for (var folder = Path.GetDirectoryName(file); !string.IsNullOrEmpty(folder) && !Directory.Exists(Path.Combine(Root, folder));
             folder = Path.GetDirectoryName(folder))
        {
            entries++;
        }

        return (Size(text) - (File.Exists(path) ? new FileInfo(path).Length : 0), entries);
    }

    /// <exception cref="InvalidOperationException">The file would pass a total, or the size of a file.</exception>
    public void Write(string file, string text)
    {
        var (bytes, entries) = CostOf(file, text);
        if (Size(text) > ContentBounds.LargestFile || bytes > BytesLeft || entries > EntriesLeft)
            throw new InvalidOperationException($"{file} would pass what a content folder may hold");
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        (Bytes, Entries) = (Bytes + bytes, Entries + entries);
    }
}

/// <summary>The game's own bounds, read from its code, private ones too, so that the worst content follows them when they move.</summary>
internal static class Bound
{
    public static double Of(Type type, string constant) =>
        Convert.ToDouble(
            (type.GetField(constant, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new InvalidOperationException($"{type.Name} has no bound named {constant}")).GetRawConstantValue(),
            System.Globalization.CultureInfo.InvariantCulture);

    public static Type GameType(string name) =>
        Assembly.Load("Newel.Game").GetType(name) ?? throw new InvalidOperationException($"There is no type {name}.");
}

/// <summary>
/// Asks the game itself whether it takes some content, read beside its own, without a window: where a bound is a sum that
/// the game works out, such as the points that a mesh is built of, the worst content is the most that it still takes.
/// </summary>
internal static class ContentProbe
{
    public static bool Accepts(string contentFolder, IReadOnlyDictionary<string, string> files)
    {
        if (files.Values.Any(text => WorstFolder.Size(text) > ContentBounds.LargestFile))
            return false;
        var data = Directory.CreateTempSubdirectory("newel-probe-");
        try
        {
            Runtime.Start(new Machine
            {
                Clock = new SteppedClock(),
                DataFolder = data.FullName,
                GameCode = [Assembly.Load("Newel.Game")],
                ContentFolder = contentFolder,
                InlineContent = files.ToDictionary(),
            });
            foreach (var name in files.Keys.Select(file => Path.ChangeExtension(file, null)!).Union(ReferringTo(contentFolder, files.Keys)))
                Assets.Load<Asset>(name);
            return Runtime.ContentFault is null;
        }
        catch (ContentException)
        {
            return false;
        }
        finally
        {
            Runtime.Shutdown();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Every mistake that the game's check finds in the whole folder, some files read as given: where a bound is a total of
    /// all that the game reads, only the whole tells whether it still takes the content.
    /// </summary>
    public static IReadOnlyList<string> Problems(string contentFolder, IReadOnlyDictionary<string, string>? files = null)
    {
        var data = Directory.CreateTempSubdirectory("newel-probe-");
        try
        {
            Runtime.Start(new Machine
            {
                Clock = new SteppedClock(),
                DataFolder = data.FullName,
                GameCode = [Assembly.Load("Newel.Game")],
                ContentFolder = contentFolder,
                InlineContent = files?.ToDictionary() ?? [],
            });
            return Runtime.ContentFault is { } fault ? [fault.Message] : Assets.CheckAll();
        }
        catch (ContentException refused)
        {
            return [refused.Message];
        }
        finally
        {
            Runtime.Shutdown();
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game's own files that name one of the files, whose sums count what those hold too.</summary>
    private static IEnumerable<string> ReferringTo(string contentFolder, IEnumerable<string> files)
    {
        var names = files.Select(file => Path.ChangeExtension(file, null)!).ToArray();
        return Directory.GetFiles(contentFolder, "*.yaml", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
            .Where(file => !file.StartsWith("worst/", StringComparison.Ordinal))
            .Select(file => (File: file, Text: File.ReadAllText(Path.Combine(contentFolder, file))))
            .Where(found => !found.Text.Contains("abstract: true", StringComparison.Ordinal) && names.Any(found.Text.Contains))
            .Select(found => found.File)
            .Select(file => Path.ChangeExtension(file, null)!)
            .Where(name => !names.Contains(name))
            .ToArray();
    }

    /// <summary>The largest number from 1 to <paramref name="most"/> whose content the game takes, or 0 if it takes none.</summary>
    public static int Largest(string contentFolder, int most, Func<int, IReadOnlyDictionary<string, string>> content, bool whole = false)
    {
        var (taken, refused) = (0, most + 1);
        while (refused - taken > 1)
        {
            var middle = taken + ((refused - taken) / 2);
            if (whole ? Problems(contentFolder, content(middle)).Count == 0 : Accepts(contentFolder, content(middle)))
                taken = middle;
            else
                refused = middle;
        }

        return taken;
    }
}
