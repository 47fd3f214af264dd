/*
 * Serves string settings from one sorted dictionary, which the first access of any kind loads from
 * preferences.json. A change goes into memory first and then rewrites the whole file, so after a
 * failed write the new text can still be read until the next reset. The reset hook drops the
 * dictionary, and the next access loads it again.
 */
using System.IO;
using System.Text.Json;

namespace Newel.Engine;

/// <summary>Small texts by key that outlive the app. Each change is written at once; a damaged file counts as empty, and is kept aside.</summary>
public static class Preferences
{
    private static SortedDictionary<string, string>? _texts;

    private static SortedDictionary<string, string> Texts => _texts ??= Load();

    private static string FilePath => Path.Combine(Runtime.DataFolder, "preferences.json");

    public static bool Has(string key) => Texts.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Texts.GetValueOrDefault(key, fallback);

    public static void SetText(string key, string text)
    {
        // A missing key gives null here, so storing "" under a new key still counts as a change
        // and is written.
        if (Texts.GetValueOrDefault(key) == text)
            return;

        Texts[key] = text;
        try
        {
            Runtime.Files.WriteAtomically(FilePath, JsonSerializer.SerializeToUtf8Bytes(Texts));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private static SortedDictionary<string, string> Load()
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var stored = Runtime.Files.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, string?>>(Runtime.Files.Read(FilePath))
                : null;
            // A file holding just the JSON word null deserializes to null and counts as empty.
            foreach (var (key, text) in stored ?? [])
            {
                // A key stored with null is skipped, so GetText gives its fallback for it.
                if (text != null)
                    texts[key] = text;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"The preferences could not be read, and start empty: {exception.Message}");
            // Other read failures say nothing about the content, so the file stays where it is.
            if (exception is JsonException or DamagedFileException)
                SetAside();
        }

        return texts;
    }

    /// <summary>Keeps a damaged file for whoever wants to look into it, where the next write cannot replace it.</summary>
    private static void SetAside()
    {
        try
        {
            // Move replaces its target, so an older .corrupt file gives way to this one.
            Runtime.Files.Move(FilePath, FilePath + ".corrupt");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The damaged preferences could not be kept aside: {exception.Message}");
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => _texts = null;
}
