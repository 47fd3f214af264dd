using System.IO;
using System.Reflection;
using System.Text.Json;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>One launch of the game from empty saves, at a fixed step, in a window or without one.</summary>
internal sealed class Session : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;
    private const int ErrorsPrinted = 10;

    private static readonly JsonSerializerOptions SnakeCase = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private readonly DirectoryInfo _data;
    private readonly bool _ownsData;
    private readonly SteppedClock _clock = new();
    private readonly Action _frame;

    /// <param name="drawsEveryFrame">Otherwise the window draws only for a photograph.</param>
    /// <param name="dataFolder">Saves to keep, before and after; a new empty folder, deleted at the end, when null.</param>
    /// <param name="files">The file operations, when they are to be watched or failed.</param>
    /// <param name="checksAllContent">Reads the rest of the content once the home screen shows, as the desktop game does.</param>
    /// <param name="contentFolder">The content to play instead of the game's own.</param>
    /// <param name="offscreen">
    /// Without a window, still paints the pictures, builds the meshes and synthesises the sounds, as a window with sound does.
    /// </param>
    public Session(
        int seed,
        GameWindow? window = null,
        bool drawsEveryFrame = false,
        string? dataFolder = null,
        IFileStore? files = null,
        bool checksAllContent = false,
        string? contentFolder = null,
        bool offscreen = false)
    {
        _ownsData = dataFolder is null;
        _data = dataFolder is null ? Directory.CreateTempSubdirectory("newel-") : Directory.CreateDirectory(dataFolder);
        var machine = window is not null
            ? DesktopMachine.For(window, _clock, _data.FullName) with
            {
                Drawing = drawsEveryFrame ? window.Device : new StillCamera(window.Device),
            }
            : new Machine
            {
                Clock = _clock,
                DataFolder = _data.FullName,
                GameCode = [Assembly.Load("Newel.Game")],
                FirstScene = DesktopMachine.BootScene,
            };
        if (window is null && offscreen)
            machine = machine with { Drawing = new OffscreenScreen(machine.DisplaySize), Sound = new OffscreenSpeaker(_clock) };

        // As a launch does, a game that fails on its way to the home screen stops at once with what failed.
        Runtime.Start(machine with
        {
            Seed = seed,
            Files = files ?? new DiskFileStore { FlushToDisk = false },
            ChecksAllContent = checksAllContent,
            QuitsIfStartFails = true,
            ContentFolder = contentFolder ?? machine.ContentFolder,
        });
        Recorder = new RunRecorder();
        _frame = window is not null && drawsEveryFrame ? window.Frame : Runtime.Frame;
    }

    public RunRecorder Recorder { get; }

    public string DataFolder => _data.FullName;

    /// <summary>While there is one, it is told what each frame costs; the bot's own work is left out.</summary>
    public FrameMeter? Meter { get; set; }

    public static void Print(object line) => Console.WriteLine(JsonSerializer.Serialize(line, SnakeCase));

    /// <exception cref="ContentException">Broken content has ended the game.</exception>
    public void Frame(double seconds)
    {
        _clock.Advance(seconds);
        Runtime.Frame();
        StopAtBrokenContent();
    }

    /// <summary>Launches the game again on the same saves.</summary>
    /// <param name="crash">Ends the present launch as a killed process would.</param>
    public void Restart(bool crash)
    {
        var machine = Runtime.Machine;
        Runtime.Shutdown(tellComponents: !crash);
        Runtime.Start(machine with { Seed = machine.Seed + 1 });
        Recorder.Listen();
    }

    /// <summary>Stops the game as a killed process would: nothing is told, and nothing more is written.</summary>
    public void Abandon() => Runtime.Shutdown(tellComponents: false);

    public void Advance(double seconds, Bot? bot = null) => TryUntil(() => false, seconds, bot);

    /// <returns>False if the condition did not come to hold in time.</returns>
    /// <exception cref="ContentException">Broken content has ended the game.</exception>
    public bool TryUntil(Func<bool> condition, double withinSeconds, Bot? bot = null)
    {
        for (var deadline = _clock.Seconds + withinSeconds; !condition(); RunFrame())
        {
            if (_clock.Seconds >= deadline)
                return false;

            bot?.Act();
            _clock.Advance(FrameSeconds);
        }

        return true;
    }

    /// <exception cref="StuckException">The condition did not come to hold in time.</exception>
    public void Until(string what, Func<bool> condition, double withinSeconds = 60, Bot? bot = null)
    {
        if (!TryUntil(condition, withinSeconds, bot))
            throw new StuckException($"Stuck: waited {withinSeconds} s for {what}.");
    }

    public void Dispose()
    {
        // After broken content, the rest is what a half-built game made of it: the content's own line says it all.
        var isBroken = Runtime.ContentFault is not null;
        Runtime.Shutdown();
        if (_ownsData)
            _data.Delete(recursive: true);
        foreach (var error in Recorder.Errors.Distinct().Take(isBroken ? 0 : ErrorsPrinted))
            Console.Error.WriteLine(error);
    }

    /// <summary>A game that has quit at broken content is played no further, as the launcher would not.</summary>
    private static void StopAtBrokenContent()
    {
        if (Runtime.ContentFault is { } fault)
            throw fault;
    }

    private void RunFrame()
    {
        if (Meter is null)
            _frame();
        else
            Meter.Measure(_frame);
        StopAtBrokenContent();
    }
}
