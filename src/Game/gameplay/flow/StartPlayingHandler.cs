/*
 * Starts the run and counts it as an attempt, then continues the flow without waiting for the
 * cards to be dealt.
 */
using DrumvaleTools.Menus;
using Menus;

namespace Gameplay;

/// <summary>Starts the run: HUD, waves and hero at once, the cards a moment later.</summary>
public sealed class StartPlayingHandler : AsyncHandler
{
    private const int MillisecondsBeforeDealing = 200;

    protected override async Task ExecuteAsync()
    {
        var level = GameLoop.LevelController!;
        level.Start();

        Menu.Hide<LevelUpgradeMenu>();
        Menu.ShowAndForget<HudMenu>();
        GameLoop.Module<EnemyModule>().WaveController.Run();
        GameLoop.Player!.Run();

        var progression = SaveMaster.GetSave<ProgressionSave>();
        progression.CurrentWorld.Try();
        progression.Save();
        Continue();

        await Menu.Show<PowerupMenu>();
        await Later.Milliseconds(MillisecondsBeforeDealing);
        // The run can end during the waits above; level still refers to the run started here, so
        // an ended one gets no cards.
        if (!level.IsLevelFlowPending)
            GameLoop.Module<GameplayPowerupDeckModule>().Start();
    }
}
