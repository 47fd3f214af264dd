namespace Newel.Engine;

/// <summary>The running engine. There is one at a time; after <see cref="Shutdown"/> another may start.</summary>
public static class Runtime
{
    private static Machine? _machine;
    private static IFileStore? _readOnlyFiles;

    public static Machine Machine => _machine ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => _machine != null;

    /// <summary>The machine's files, which only read once broken content has been found.</summary>
    public static IFileStore Files => _readOnlyFiles ?? Machine.Files;

    public static string DataFolder => Machine.DataFolder;

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; }

    /// <summary>True once <see cref="Quit"/> was called; whoever drives the frames then shuts the engine down.</summary>
    public static bool WantsToQuit { get; private set; }

    /// <summary>True while the engine is taking everything apart.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>
    /// The first broken content that the game came upon since it started, which made it quit; or, where the machine asks for
    /// that, the first exception before the game was ready for the player.
    /// </summary>
    public static ContentException? ContentFault { get; private set; }

    /// <exception cref="ContentException">
    /// The first scene, or something it needs, is missing or broken; logged. The engine is then not running.
    /// </exception>
    /// <exception cref="Exception">
    /// Anything else that stopped it; logged. The engine is then not running. Where the machine quits if the start fails, that
    /// comes as the <see cref="ContentFault"/> that says so.
    /// </exception>
    public static void Start(Machine machine)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        _machine = machine;
        (IsPaused, HasFocus, WantsToQuit, ContentFault, _readOnlyFiles) = (false, true, false, null, null);
        if (machine.QuitsIfStartFails)
            EngineLog.Logged += QuitIfStartFails;
        try
        {
            TypeCatalog.Reset(machine.GameCode);
            FrameTime.Reset(machine.Clock);
            GlobalRandom.Seed(machine.Seed);
            FrameLoop.Reset();
            MainThread.Reset();
            Later.Reset();
            RoutineRunner.Reset();
            Lifecycle.Reset();
            Assets.Reset(machine);
            Stage.Reset(machine.FirstScene);

            foreach (var phase in Enum.GetValues<StartupPhase>())
                TypeCatalog.RunStartupHooks(phase);
            Stage.OpenFirstScene();
        }
        catch (Exception exception)
        {
            // Whoever catches it tells it in a line, and the log has it in full, as every fault on the way to the player.
            // Broken content that a load came upon is there already.
            if (exception is not ContentException fault)
                EngineLog.Exception(exception);
            else if (ContentFault is null)
                Fail(fault);
            Shutdown(tellComponents: false);
            if (exception is not ContentException && ContentFault is { } startFault)
                throw startFault;
            throw;
        }
    }

    /// <summary>Runs one frame, as long as the time that the clock has moved since the last.</summary>
    public static void Frame() => FrameLoop.Run();

    public static void Quit() => WantsToQuit = true;

    /// <summary>The game is ready for the player, as at its home screen; from now on an exception is logged and play goes on.</summary>
    public static void MarkStarted() => EngineLog.Logged -= QuitIfStartFails;

    /// <summary>
    /// Takes broken content wherever it surfaced: logs it in full, keeps the first, stops all writing to the player's data and
    /// quits. A game that is missing a part of itself cannot be played on.
    /// </summary>
    public static void Fail(ContentException fault)
    {
        // A broken file throws the same failure at each later load.
        if (fault == ContentFault)
            return;

        // Kept before it is logged, or a launch that quits at a failing start would take the entry for one and tell the
        // player that the game could not start, in place of the file and line.
        Stop(fault);
        EngineLog.Exception(fault);
    }

    /// <summary>Keeps the first fault, stops all writing to the player's data and quits.</summary>
    private static void Stop(ContentException fault)
    {
        ContentFault ??= fault;
        _readOnlyFiles ??= new ReadOnlyFileStore(Machine.Files);
        Quit();
    }

    /// <summary>A game that fails on its way to the player would leave a window that never moves on.</summary>
    private static void QuitIfStartFails(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception && ContentFault is null)
            Stop(new ContentException($"the game could not start: {entry.Message}"));
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Lifecycle.Broadcast(static component => component.TellAppPause(IsPaused));
    }

    public static void SetFocused(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        Lifecycle.Broadcast(static component => component.TellAppFocus(HasFocus));
    }

    /// <summary>
    /// Tells every component that the app quits, then destroys them all. After broken content it tells none, since what a
    /// half-built game would write on its way out could be half state; every save is whole on disk from the moment it is written.
    /// </summary>
    /// <param name="tellComponents">False skips their quit, disable and destroy calls, as a killed process would.</param>
    public static void Shutdown(bool tellComponents = true)
    {
        if (!IsRunning)
            return;

        IsShuttingDown = true;
        if (tellComponents && ContentFault is null)
        {
            Lifecycle.Broadcast(static component => component.TellAppQuit());
            Stage.DestroyEverything();
        }

        MainThread.Leave();
        EngineLog.DropListeners();
        IsShuttingDown = false;
        _machine = null;
    }
}
