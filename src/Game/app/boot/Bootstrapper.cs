/*
 * Drives the boot from OnStart, if PlayerContext says that the app began in the start scene. The
 * game must have handed in its loading action and its boot sequence through the two setters by the
 * time each is needed; a missing one is logged and ends the boot there. The state is kept in
 * static fields, which ResetStatic clears.
 */
namespace DrumvaleFramework;

/// <summary>
/// The component in the boot scene that starts the app: applies the framework's settings, has the game load its systems,
/// creates the boot modules and starts the boot sequence.
/// </summary>
public sealed class Bootstrapper : Component
{
    private static ModuleLoader? _moduleLoader;
    private static Action? _systemLoading;
    private static BootSequence? _bootSequence;

    public delegate FrameworkSequence BootSequence();

    public static PlayerContextInfo? PlayerContext { get; set; }

    public static void SetLoadSystems(Action? action) => _systemLoading = action;

    public static void SetBootSequence(BootSequence? factory) => _bootSequence = factory;

    public static void LoadModules(BootstrapperSettings config)
    {
        // Destroys the objects of the previous loader first, so that the old and new sets never
        // exist together.
        UnloadModules();
        _moduleLoader = new ModuleLoader(config.Modules);
        _moduleLoader.LoadAll();
    }

    /// <returns>Whether modules had been loaded.</returns>
    public static bool UnloadModules()
    {
        _moduleLoader?.UnloadAll();
        return _moduleLoader is not null;
    }

    protected override void OnStart()
    {
        if (PlayerContext is { FromStartScene: true })
            Initialise();
    }

    private static void Initialise()
    {
        Display.TargetFrameRate = FrameworkSettings.TargetFrameRate;
        Display.SleepTimeout = FrameworkSettings.ScreenSleepMode;
        EventSystemChecker.Check();

        if (_systemLoading is null)
        {
            EngineLog.Error("You have not specified any system loading, use BootstrapperDefinition script");
            return;
        }

        // The boot sequence is checked only after this call, so the action may still set it.
        _systemLoading();

        if (_bootSequence is null)
        {
            EngineLog.Error("You have not specified any boot sequence, use BootstrapperDefinition script");
            return;
        }

        // Without this settings module no objects are created, but the sequence still starts.
        if (FrameworkSettings.BootstrapperSettings is { } settings)
            LoadModules(settings);

        _bootSequence().Start();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        PlayerContext = null;
        _moduleLoader = null;
        _systemLoading = null;
        _bootSequence = null;
    }

    [Startup(StartupPhase.BeforeFirstScene)]
    private static void RecordPlayerContext()
    {
        // Without a context, OnStart leaves the app unbooted.
        PlayerContext = new PlayerContextInfo(IsEditor: false, FromStartScene: true, Stage.ActiveScene);
        Log.Simple("[FRAMEWORK] Initialise Framework...");
    }

    /// <summary>How the app was launched.</summary>
    public sealed record PlayerContextInfo(bool IsEditor, bool FromStartScene, Scene? StartingScene);
}
