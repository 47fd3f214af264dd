/*
 * Joins path handling, serialization and disk access; the public save and overwrite methods are
 * shorthands for Write and Read with a fixed format. Write settles the path, has SaveWriter turn
 * the record into bytes and hands them to an atomic write, while Read fetches the bytes and has
 * SaveReader apply them to the record. Both log exceptions and report failure in their result. On
 * a DeserializationFail, SaveData calls SetAside to move the file out of the way before it writes
 * there again.
 */
using System.Globalization;
using System.IO;

namespace DrumvaleTools.Core.Save;

/// <summary>Writes and reads save files. A file on disk is always whole: the old state or the new.</summary>
public static class SerializationManager
{
    private const string CorruptSuffix = ".corrupt";
    private const int CounterDigits = 4;
    private const int MaxCandidates = 1000;

    /// <summary>
    /// Replace must stay first: the methods here take default as their mode, which is the value
    /// zero.
    /// </summary>
    public enum ExistingFileResolveMode
    {
        Replace,
        Increment,
        Ignore,
    }

    public static bool SaveToJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = default) =>
        Write(dataToSave, filePath, SaveFormat.Json, fileResolveMode);

    public static bool SaveToBinary(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = default) =>
        Write(dataToSave, filePath, SaveFormat.Binary, fileResolveMode);

    public static bool SaveToGeneralJson(object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = default) =>
        Write(dataToSave, filePath, SaveFormat.GeneralJson, fileResolveMode);

    /// <summary>
    /// A failed write gives Success false with FailType None, so callers have to test Success.
    /// </summary>
    public static LoadResult SaveToGraphJson(
        object dataToSave, string filePath, ExistingFileResolveMode fileResolveMode = default) =>
        new(Write(dataToSave, filePath, SaveFormat.GraphJson, fileResolveMode));

    public static LoadResult OverwriteFromJson(object dataToOverwrite, string filePath) =>
        Read(dataToOverwrite, filePath, SaveFormat.Json);

    public static LoadResult OverwriteFromGeneralJson(object dataToOverwrite, string filePath) =>
        Read(dataToOverwrite, filePath, SaveFormat.GeneralJson);

    public static LoadResult OverwriteFromGraphJson<T>(T data, string filePath) where T : class =>
        Read(data, filePath, SaveFormat.GraphJson);

    /// <summary>Makes sure that the file's folder exists, then decides which path to write to.</summary>
    public static bool ResolvePathConflict(
        string filePath, out string newFilePath, ExistingFileResolveMode fileResolveMode = default)
    {
        // A bare file name has an empty folder part, and no folder is created for it.
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            Runtime.Files.CreateFolder(folder);

        return ResolveExistingFile(fileResolveMode, filePath, out newFilePath);
    }

    public static bool ResolveExistingFile(ExistingFileResolveMode mode, string fullPath, out string newFullPath)
    {
        newFullPath = fullPath;
        // Replace and Ignore do not look at the disk: the first allows the write to the given
        // path, the second refuses it.
        if (mode != ExistingFileResolveMode.Increment)
            return mode == ExistingFileResolveMode.Replace;

        // With run.save and run_0001.save present, the loop passes over both and ends at
        // run_0002.save.
        for (var tried = 0; tried < MaxCandidates && Runtime.Files.Exists(newFullPath); tried++)
            newFullPath = NextCandidate(newFullPath);

        return true;
    }

    internal static bool Write(object record, string filePath, SaveFormat format, ExistingFileResolveMode mode = default)
    {
        try
        {
            if (!ResolvePathConflict(filePath, out var path, mode))
            {
                EngineLog.Error($"[Save] Error, can not solve conflict with file path name {filePath}");
                return false;
            }

            // The bytes are complete before the file is touched, so a record that cannot be
            // serialized leaves the old file as it was.
            Runtime.Files.WriteAtomically(path, SaveWriter.Write(record, format));
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[Save] Error, fail to write file at {filePath}: {exception.Message}");
            return false;
        }
    }

    internal static LoadResult Read(object record, string filePath, SaveFormat format)
    {
        try
        {
            if (ReadFile(filePath) is not { } bytes)
                return new(false, FailType.FileDoesNotExist);

            SaveReader.Read(bytes, record, format);
            return new(true);
        }
        catch (Exception)
        {
            var how = format == SaveFormat.GeneralJson ? " with general json" : "";
            EngineLog.Error($"[Save] Error, fail to load file at {filePath}{how}");
            // Also the result when the disk could not be read at the second attempt. The record
            // may be half changed by now, and resetting it is left to the caller.
            return new(false, FailType.DeserializationFail);
        }
    }

    /// <returns>Whether the path is now free to be written.</returns>
    internal static bool SetAside(string filePath)
    {
        try
        {
            // For example, mySave.save becomes mySave.save.corrupt. A missing file counts as
            // success, since the path is free.
            if (Runtime.Files.Exists(filePath))
                Runtime.Files.Move(filePath, filePath + CorruptSuffix);

            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[Save] Error, fail to set aside the unreadable file at {filePath}: {exception.Message}");
            return false;
        }
    }

    private static byte[]? ReadFile(string filePath)
    {
        try
        {
            return Attempt();
        }
        catch (IOException exception)
        {
            // Giving up resets the player's progress, which one hiccup of the disk is not worth.
            EngineLog.Error($"[Save] Error, trying again to read file at {filePath}: {exception.Message}");
            // Only an IOException earns this second attempt; if it fails too, the exception passes
            // to Read, which reports it.
            return Attempt();
        }

        byte[]? Attempt() => Runtime.Files.Exists(filePath) ? Runtime.Files.Read(filePath) : null;
    }

    private static string NextCandidate(string path)
    {
        var extension = Path.GetExtension(path);
        var stem = path[..^extension.Length];
        // Index of the first character after the last underscore: 6 for a/run_0001, and 0 when
        // there is no underscore, as LastIndexOf then gives -1.
        var digits = stem.LastIndexOf('_') + 1;

        // An underscore in a folder's name is no counter.
        var hasCounter = digits > stem.Length - Path.GetFileName(stem).Length && digits + CounterDigits <= stem.Length;
        // So a/run_0001.save gives a/run_0002.save, while run_12.save has fewer than four
        // characters after the underscore and gives run_12_0001.save.
        return hasCounter && int.TryParse(stem.AsSpan(digits, CounterDigits), CultureInfo.InvariantCulture, out var counter)
            ? FormattableString.Invariant($"{stem[..digits]}{counter + 1:0000}{extension}")
            : $"{stem}_0001{extension}";
    }
}
