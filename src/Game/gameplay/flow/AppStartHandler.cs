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
        await Meta.Initialise();
        await MenuManager.Instance!.Initialise();

        var user = SaveMaster.GetSave<UserSave>();
        user.SessionCount++;
        user.LastTimePlayed.Set(FrameTime.LocalDate);
        user.Save();
        Continue();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _isDone = false;
}
