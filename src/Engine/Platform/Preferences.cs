using System.IO;
using System.Text.Json;

namespace Newel.Engine;

/// <summary>Small texts by key that outlive the app. Each change is written at once; a damaged file counts as empty.</summary>
public static class Preferences
{
    private static SortedDictionary<string, string>? _texts;

    private static SortedDictionary<string, string> Texts => _texts ??= Load();

    private static string FilePath => Path.Combine(Runtime.DataFolder, "preferences.json");

    public static bool Has(string key) => Texts.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Texts.GetValueOrDefault(key, fallback);

    public static void SetText(string key, string text)
    {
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
            foreach (var (key, text) in stored ?? [])
            {
                if (text != null)
                    texts[key] = text;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"The preferences could not be read, and start empty: {exception.Message}");
        }

        return texts;
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => _texts = null;
}
