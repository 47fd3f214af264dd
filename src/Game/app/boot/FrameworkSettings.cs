/*
 * Gives static access to one settings asset. The static properties read through Loaded, which
 * throws when the asset is missing, and those for modules go on to GetModule. That method keeps
 * each module it finds in a dictionary, by type, so later requests skip the search.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleFramework;

/// <summary>The app framework's settings: a few of its own, and a list of typed settings modules.</summary>
[SingletonAsset("DrumvaleFrameworkSettings", IsRequired = true)]
public sealed class FrameworkSettings : SingletonAsset<FrameworkSettings>
{
    private readonly Dictionary<Type, FrameworkModule> _quickModuleAccess = [];

    [Serialized] private TargetFramerate targetFramerate = TargetFramerate.Fps60;
    [Serialized] private bool unlockFpsInEditorOrDevBuild;
    /// <summary>
    /// NeverSleep is the first enum value, so it is the default here.
    /// </summary>
    [Serialized] private ScreenSleepTimeout screenSleepMode;
    [Serialized] private bool logFrameworkSequence;
    [Serialized] private List<FrameworkModule> _modules = [];

    /// <summary>
    /// Anything but the first two values, Fps120 included, gives 120.
    /// </summary>
    public static int TargetFrameRate => Loaded.targetFramerate switch
    {
        TargetFramerate.Fps30 => 30,
        TargetFramerate.Fps60 => 60,
        _ => 120,
    };

    public static int ScreenSleepMode =>
        Loaded.screenSleepMode == ScreenSleepTimeout.NeverSleep ? Display.NeverSleep : Display.SystemSleep;

    public static bool UnlockFpsInEditorOrDevBuild => Loaded.unlockFpsInEditorOrDevBuild;

    public static bool LogFrameworkSequence => Loaded.logFrameworkSequence;

    public static BootstrapperSettings? BootstrapperSettings => Loaded.GetModule<BootstrapperSettings>();

    public static SceneSettings? SceneSettings => Loaded.GetModule<SceneSettings>();

    public static AnalyticsSettings? AnalyticsSettings => Loaded.GetModule<AnalyticsSettings>();

    private static FrameworkSettings Loaded =>
        Instance ?? throw new InvalidOperationException("The resource DrumvaleFrameworkSettings is missing.");

    /// <summary>The first module of exactly this type.</summary>
    public T? GetModule<T>() where T : FrameworkModule
    {
        if (_quickModuleAccess.TryGetValue(typeof(T), out var known))
            return (T)known;

        // The exact type is compared, so a module of a derived class is passed over.
        if (_modules.Find(module => module.GetType() == typeof(T)) is not T found)
        {
            // A miss isn't remembered: each later request searches again and logs again.
            EngineLog.Error($"Missing module {typeof(T).Name}");
            return null;
        }

        _quickModuleAccess.Add(typeof(T), found);
        return found;
    }

    public IEnumerable<FrameworkModule> GetAllModules() => _modules;
}
