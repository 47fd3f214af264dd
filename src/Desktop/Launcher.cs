using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace Newel.Desktop;

/// <summary>
/// Reads the command line and plays the game until it is closed. Whatever stops it from starting, or broken content that stops
/// it later, is told in one line.
/// </summary>
internal static partial class Launcher
{
    /// <summary>How often a minimised window looks for events.</summary>
    private const int MinimisedRate = 10;

    /// <summary>What a signal does to a program that has not asked for it: for these two, end it.</summary>
    private const nint UsualAction = 0;

    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Where saves and the log are kept." };
    private static readonly SizeOption Size = new();
    private static readonly Option<int> Seed = new("--seed") { Description = "Fixes the game's random numbers.", CustomParser = ParseSeed };
    private static readonly Option<string?> Sample = new("--scene") { Description = "Opens a sample scene instead." };
    private static readonly Option<bool> Debugger = new("--debugger") { Description = "Adds the developer overlay." };

    /// <summary>How long the game gets to close after a signal, before the signal ends it as it ends any program.</summary>
    private static readonly TimeSpan TimeToClose = TimeSpan.FromSeconds(3);

    private static Stopwatch? _sinceSignal;

    public static int Run(string[] args)
    {
        var command = new RootCommand("Newel: climb the stair, play your cards.") { DataDir, Size, Seed, Sample, Debugger };
        command.SetAction(Play);
        var parsed = command.Parse(args);
        try
        {
            return parsed.Errors is [var error, ..]
                ? throw new LaunchException($"{error.Message} See --help.")
                : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is LaunchException or ContentException)
        {
            // One line, and the first problem of broken content: the others are told once it is mended.
            var said = exception is ContentException { Problems: [var first, ..] } ? first : MessageText.Escaped(exception.Message);
            Console.Error.WriteLine($"newel: {said}");
            return 1;
        }
    }

    private static void Play(ParseResult options)
    {
        var scene = DesktopMachine.FindScene(options.GetValue(Sample));
        var dataFolder = options.GetValue(DataDir) ?? UsualDataFolder();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var onlyCopy = DataFolderLock.Take(dataFolder);

        // Samples earn and spend too, and must not do so with the player's saves.
        var saveFolder = scene == DesktopMachine.BootScene ? dataFolder : Path.Combine(dataFolder, "samples");
        using var window = new GameWindow(options.GetValue(Size));
        PrepareFolders(dataFolder, saveFolder);
        using var speaker = Speaker.Open();
        Runtime.Start(DesktopMachine.For(window, new SystemClock(), Path.GetFullPath(saveFolder)) with
        {
            FirstScene = scene,
            Sound = speaker,
            Seed = options.GetResult(Seed) is null ? Environment.TickCount : options.GetValue(Seed),
            WantsDebugger = options.GetValue(Debugger),
            ChecksAllContent = true,
            QuitsIfStartFails = true,
        });

        // A sample has no home screen to wait on.
        if (scene != DesktopMachine.BootScene)
        {
            Runtime.MarkStarted();
            ContentCheck.Begin();
        }

        var pacer = new FramePacer();
        while (!Runtime.WantsToQuit && Volatile.Read(ref _sinceSignal) is null)
        {
            window.Frame();
            pacer.Wait(window.IsMinimised ? MinimisedRate : Display.TargetFrameRate);
        }

        var fault = Runtime.ContentFault;
        Runtime.Shutdown();
        if (fault != null)
            throw fault;
    }

    private static int ParseSeed(ArgumentResult result)
    {
        if (int.TryParse(result.Tokens[0].Value, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        result.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, as in 42.");
        return 0;
    }

    internal static void PrepareFolders(string dataFolder, string saveFolder)
    {
        try
        {
            // The data folder is wherever the player keeps it, a link or not; the game's own folder inside it is no link.
            var files = new DiskFileStore();
            if (saveFolder != dataFolder)
                files.CreateOwnFolder(saveFolder);
            _ = LogFile.Open(files, dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {dataFolder} cannot be written to: {exception.Message}");
        }
    }

    private static string UsualDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        AppInfo.ProductName);

    /// <summary>
    /// Runs on another thread, so it only leaves word: the frame loop quits properly, saves included. A start or a frame that
    /// does not come back in time is not waited for: once the time is up, the signal is sent again with its usual action, and ends
    /// the game as it ends any program. Saves are written whole and then renamed, so an end at any moment leaves each of them as
    /// it was or as it was to be.
    /// </summary>
    private static void OnSignal(PosixSignalContext signal)
    {
        if (Interlocked.CompareExchange(ref _sinceSignal, Stopwatch.StartNew(), null) is null)
            new Thread(() => EndWhenTimeIsUp(signal.Signal)) { IsBackground = true, Name = "Time to close" }.Start();

        // A later signal is let through, for a game that has hung. Not the very next: they often come in pairs, one for the
        // process and one for its group.
        signal.Cancel = _sinceSignal!.Elapsed < TimeToClose;
    }

    private static void EndWhenTimeIsUp(PosixSignal signal)
    {
        Thread.Sleep(TimeToClose);

        // The numbers that Linux and macOS give these two.
        var number = signal == PosixSignal.SIGINT ? 2 : 15;
        if (OperatingSystem.IsWindows())
            Environment.Exit(128 + number);

        // Its usual action first: the runtime passes on a signal with the action that the game started with, and a SIGTERM that
        // the game's parent had set to be ignored would end nothing.
        SetAction(number, UsualAction);
        Kill(Environment.ProcessId, number);
    }

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial nint SetAction(int signal, nint action);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
