using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.Helpers;

/// <summary>Notices, once per launch, that the app's version is not the one that ran last.</summary>
public sealed class AppVersion : SingletonAutoInitialize<AppVersion>
{
    private const string PreferenceKey = "AppVersion";
    private const string NeverLaunched = "0.0.0";

    private static Action<string, string>? whenUpdated;
    private static bool isInitialized;

    public static bool hasBeenUpdated { get; private set; }

    public static string previousVersion { get; private set; } = "";

    public static string currentVersion { get; private set; } = "";

    /// <summary>Calls back with the previous and the current version if they differ: now, or as soon as that is known.</summary>
    public static void WhenUpdated(Action<string, string> callback)
    {
        if (!isInitialized)
            whenUpdated += callback;
        else if (hasBeenUpdated)
            callback(previousVersion, currentVersion);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        previousVersion = Preferences.GetText(PreferenceKey, NeverLaunched);
        currentVersion = AppInfo.Version;
        hasBeenUpdated = previousVersion != currentVersion;
        if (hasBeenUpdated)
            whenUpdated?.Invoke(previousVersion, currentVersion);
        whenUpdated = null;
        isInitialized = true;
        Preferences.SetText(PreferenceKey, currentVersion);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetCheck()
    {
        whenUpdated = null;
        isInitialized = hasBeenUpdated = false;
        previousVersion = currentVersion = "";
    }
}
