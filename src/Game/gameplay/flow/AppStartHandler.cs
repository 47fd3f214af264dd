using DrumvaleFramework;
using DrumvaleTools.Menus;
using DrumvaleTools.PerformanceAdapter;
using Metas;

namespace Gameplay;

/// <summary>The set-up that happens once a launch: performance tier, meta layer, screens, launch count.</summary>
public sealed class AppStartHandler : AsyncHandler
{
    private static bool _isDone;

    protected override async Task ExecuteAsync()
    {
        if (_isDone)
        {
            EngineLog.Error("Do not use twice per session, aborting...");
            return;
        }

        _isDone = true;
        DevicePerformance.DetectAndApply();

        // The loading screen is covered before the level loads, so this is the progress that the player gets to see.
        SceneLoadingScreen.Instance?.UpdateProgress(0.3f);
        await Meta.Initialise();
        SceneLoadingScreen.Instance?.UpdateProgress(0.6f);
        await MenuManager.Instance!.Initialise();
        SceneLoadingScreen.Instance?.UpdateProgress(1);

        var user = SaveMaster.GetSave<UserSave>();
        user.SessionCount++;
        user.LastTimePlayed.Set(FrameTime.LocalDate);
        user.Save();
        Continue();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _isDone = false;
}
