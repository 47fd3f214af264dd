using System.IO;
using System.Text;

namespace Newel.Engine;

/// <summary>
/// Writes the engine's log to <c>player.log</c>, one line an entry, starting afresh at each launch. The lines of an entry are
/// set apart by bars, and its other control characters are written as escapes.
/// </summary>
public sealed class LogFile
{
    /// <summary>An error in every frame must not fill the player's disk.</summary>
    private const int MostBytes = 8 << 20;

    private readonly IFileStore _files;
    private readonly string _path;
    private long _written;

    private LogFile(IFileStore files, string path) => (_files, _path) = (files, path);

    /// <summary>Call it before the engine starts, to catch everything. It throws when the folder cannot be written to.</summary>
    /// <returns>What stops the log, which otherwise lasts as long as the process.</returns>
    public static IDisposable Open(IFileStore files, string dataFolder)
    {
        var log = new LogFile(files, Path.Combine(dataFolder, "player.log"));
        files.Write(log._path, []);
        EngineLog.Logged += log.Append;
        return new Closing(log);
    }

    private sealed class Closing(LogFile log) : IDisposable
    {
        public void Dispose() => EngineLog.Logged -= log.Append;
    }

    private void Append(LogEntry entry)
    {
        if (_written > MostBytes)
            return;

        var line = Encoding.UTF8.GetBytes(MessageText.Escaped(entry.ToString().ReplaceLineEndings(" | ")) + "\n");
        _written += line.Length;
        try
        {
            _files.Append(_path, _written > MostBytes ? "[Warning] The log is full; later entries are dropped.\n"u8 : line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report this, and it is no reason to stop the game.
        }
    }
}
