using System.IO;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Newel.Engine;

/// <summary>Lists and opens the files of the content folder, and says why one cannot be read in words that name no folder of this machine.</summary>
public static class ContentFolder
{
    /// <summary>The files of a folder under the content folder, by their paths.</summary>
    /// <param name="folder">As named under the content folder, such as "samples"; empty for the content folder itself.</param>
    /// <param name="nested">Whether the files of its folders, and of theirs, are listed too.</param>
    /// <exception cref="ContentException">A folder cannot be read.</exception>
    public static List<string> Files(string contentFolder, string folder, string pattern, bool nested)
    {
        var (files, entries) = (new List<string>(), 0);
        var pending = new Stack<string>([folder]);
        while (pending.TryPop(out var next))
        {
            var path = Path.Combine(contentFolder, next);
            string? holder = null;
            try
            {
                // Counted as they come, so that neither a folder of a million files nor links that lead from folder to folder
                // and back can hold the start.
                foreach (var file in Directory.EnumerateFiles(path, pattern))
                {
                    files.Add(file);
                    Count(ref entries);
                }

                if (nested)
                {
                    foreach (var inner in Directory.EnumerateDirectories(path))
                    {
                        var named = Path.GetRelativePath(contentFolder, inner);

                        // A link to the folder that holds it, or to one above, holds itself: it would be listed inside
                        // itself until the system gives up, in a name repeated as many times.
                        if (new FileInfo(inner).LinkTarget != null && Holds(RealPath(inner), holder ??= RealPath(path)))
                            throw new ContentException($"{named.Replace('\\', '/')}: cannot be read: it is a link to a folder that holds it");

                        pending.Push(named);
                        Count(ref entries);
                    }
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                var named = next == "" ? "the content folder" : $"{next.Replace('\\', '/')}/:";
                throw new ContentException($"{named} cannot be read: {WhyUnreadable(contentFolder, path, exception)}");
            }
        }

        return files;
    }

    /// <summary>Whether the folder is the other, or holds it at any depth.</summary>
    private static bool Holds(string? folder, string? other) =>
        folder != null && other != null && (other == folder || other.StartsWith(
            Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    /// <summary>The path with every link along it followed; nothing when the links lead on too far to follow.</summary>
    private static string? RealPath(string path)
    {
        var links = 0;
        return RealPath(path, ref links);
    }

    private static string? RealPath(string path, ref int links)
    {
        path = Path.GetFullPath(path);
        var parent = Path.GetDirectoryName(path);
        if (parent == null)
            return path;

        var real = RealPath(parent, ref links);
        if (real == null)
            return null;

        real = Path.Combine(real, Path.GetFileName(path));
        var target = new FileInfo(real).LinkTarget;
        if (target == null)
            return real;

        // The system itself gives up on a path that follows more than 40 links.
        return ++links <= 40 ? RealPath(Path.Combine(Path.GetDirectoryName(real)!, target), ref links) : null;
    }

    private static void Count(ref int entries)
    {
        if (++entries > ContentBounds.MostEntries)
        {
            throw new ContentException(
                $"the content folder holds more than {ContentBounds.MostEntries} files and folders, counting each wherever a " +
                "link leads to it, and may hold no more");
        }
    }

    /// <summary>
    /// The size of a listed file, or of what its link leads to; nothing for one that is not there or cannot be looked at,
    /// which reading it will name.
    /// </summary>
    internal static long SizeOf(string path)
    {
        try
        {
            var file = new FileInfo(path);
            var target = file.LinkTarget != null ? file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo : file;
            return target is { Exists: true } ? target.Length : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Opens a file of the content folder for reading, unless it is no ordinary file or too large to be content.</summary>
    /// <param name="file">As named under the content folder.</param>
    /// <exception cref="ContentException">It cannot be read.</exception>
    internal static FileStream Open(string contentFolder, string file)
    {
        var path = Path.Combine(contentFolder, file);
        try
        {
            // A pipe would hold the start until something writes to it, and a device may never end.
            if (IsSpecial(path))
            {
                var what = new FileInfo(path).LinkTarget != null ? "a link to something that is not an ordinary file" : "not an ordinary file";
                throw new ContentException($"{file}: cannot be read: it is {what}");
            }

            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (stream.Length <= ContentBounds.LargestFile)
                return stream;

            stream.Dispose();
            throw new ContentException(TooLarge(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: cannot be read: {WhyUnreadable(contentFolder, path, exception)}");
        }
    }

    /// <summary>The text of a file of the content folder: UTF-8, unless a byte order mark says otherwise.</summary>
    /// <param name="file">As named under the content folder.</param>
    /// <exception cref="ContentException">It cannot be read, or holds more than a content file may.</exception>
    internal static string ReadText(string contentFolder, string file)
    {
        using var stream = Open(contentFolder, file);
        try
        {
            // The size that a file reports is only where reading starts: one that the system makes up as it is read may
            // report none and never end, so reading stops once it is past the bound. It reads in whole pages, as some of
            // those files ask.
            var bytes = new byte[Math.Max(4096, BitOperations.RoundUpToPowerOf2((ulong)Math.Min(stream.Length, ContentBounds.LargestFile) + 1))];
            var length = 0;
            for (int read; (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
            {
                length += read;
                if (length > ContentBounds.LargestFile)
                    throw new ContentException(TooLarge(file));
                if (length == bytes.Length)
                    Array.Resize(ref bytes, bytes.Length * 2);
            }

            using var reader = new StreamReader(new MemoryStream(bytes, 0, length));
            return reader.ReadToEnd();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: cannot be read: {WhyUnreadable(contentFolder, Path.Combine(contentFolder, file), exception)}");
        }
    }

    private static string TooLarge(string file) =>
        $"{file}: cannot be read: it is larger than {ContentBounds.LargestFile} bytes, the most that a content file may be";

    /// <summary>In words that name no folder of this machine, which is none of the content's business.</summary>
    private static string WhyUnreadable(string contentFolder, string path, Exception exception) => exception switch
    {
        FileNotFoundException or DirectoryNotFoundException when new FileInfo(path).LinkTarget != null => "it is a link to a file that is not there",
        FileNotFoundException or DirectoryNotFoundException => "it is not there",
        UnauthorizedAccessException => "permission to read it is denied",
        _ => exception.Message
            .Replace(Path.TrimEndingDirectorySeparator(contentFolder) + Path.DirectorySeparatorChar, "", StringComparison.Ordinal)
            .Replace(Path.TrimEndingDirectorySeparator(contentFolder), "content", StringComparison.Ordinal),
    };

    /// <summary>Whether the path, or what its links lead to, is there and is something other than an ordinary file.</summary>
    private static bool IsSpecial(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;

        // The runtime reads a file's kind with this call, but does not tell it. Its record begins with flags and the mode.
        var status = new byte[256];
        return Stat(path, status) == 0 && (BitConverter.ToInt32(status, sizeof(int)) & KindBits) != OrdinaryFile;
    }

    private const int KindBits = 0xF000;

    private const int OrdinaryFile = 0x8000;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Stat(string path, byte[] status);
}
