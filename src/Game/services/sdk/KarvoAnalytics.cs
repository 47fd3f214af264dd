/*
 * Records events as JSON lines in a local file. CustomEvent moves a full file aside, has ToLine
 * build the line and appends it. Level progress takes the same route: GetLevel hands out a
 * TrackedLevel, whose calls become events through CustomEvent. File errors are logged and not
 * passed on, so a caller isn't told when an event was lost.
 */
using System.Buffers;
using System.IO;
using System.Text.Json;

namespace Drumvale.KarvoSDK;

/// <summary>Writes analytics events to a file in the data folder, one JSON object a line.</summary>
public sealed class KarvoAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>At this size the file replaces the previous full one, and a new one begins.</summary>
    internal const int MaxBytes = 1 << 20;

    /// <summary>
    /// Holds one object for each level number, so asking for the same level again returns the same
    /// one.
    /// </summary>
    private readonly Dictionary<int, ILevel> _levels = [];

    public ILevel GetLevel(int levelNumber)
    {
        if (!_levels.TryGetValue(levelNumber, out var level))
            _levels.Add(levelNumber, level = new TrackedLevel(this, levelNumber));

        return level;
    }

    public void CustomEvent(string eventName, Data data)
    {
        try
        {
            var path = Path.Combine(Runtime.DataFolder, FileName);
            // The size is checked before the append, so the last line may carry the file past the
            // limit; the move then waits for the next event.
            if (Runtime.Files.Exists(path) && Runtime.Files.SizeOf(path) >= MaxBytes)
                Runtime.Files.Move(path, $"{path}.old");

            Runtime.Files.Append(path, ToLine(eventName, data));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[Analytics] Could not record {eventName}: {exception.Message}");
        }
    }

    private static ReadOnlySpan<byte> ToLine(string eventName, Data data)
    {
        var line = new ArrayBufferWriter<byte>();
        // The writer buffers its output and flushes it on disposal, so this block must end before
        // the line break is added and the bytes are read.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteStartObject("data");
            foreach (var (key, value) in data.Values)
            {
                // Data stores only texts, int, long and decimal, so whatever isn't a string
                // converts to decimal without loss.
                if (value is string text)
                    json.WriteString(key, text);
                else
                    json.WriteNumber(key, Convert.ToDecimal(value));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        line.Write("\n"u8);
        return line.WrittenSpan;
    }

    private sealed class TrackedLevel(KarvoAnalytics analytics, int number) : ILevel
    {
        public void ProgressionStart() => Report("progression_start");

        public void ProgressionComplete() => Report("progression_complete");

        public void ProgressionFailed() => Report("progression_failed");

        public void Skip() => Report("progression_skip");

        private void Report(string eventName)
        {
            // The number is an int, so Data prefixes its key: starting level 3 writes an event
            // progression_start whose data is i9level with the value 3.
            var data = new Data();
            data.AddValue("level", number);
            analytics.CustomEvent(eventName, data);
        }
    }
}
