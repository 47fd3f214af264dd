using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;
using Menus;
using Metas;

namespace Gameplay;

/// <summary>Shows the home screen, and holds the flow until the player leaves it.</summary>
public sealed class ReadyToPlayHandler : AsyncHandler
{
    private const int AttemptsWithUpgradeHint = 10;

    protected override async Task ExecuteAsync()
    {
        GameLoop.StartLevel();

        // What loading left behind goes now, while nothing moves, and not in the middle of a fight.
        if (Drawing.IsAvailable)
            GC.Collect();

        await Menu.Show<HomeMenu>(onShowCallback: null, onHideCallback: Continue);
        Runtime.MarkStarted();

        // While the player looks at the home screen, the rest of the content is read, so that none of it is found broken in play.
        ContentCheck.Begin();

        QuestManager.Fetch();

        var attempts = SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Attempt;
        var isBeginner = Progression.Level.Current <= 0 && attempts <= AttemptsWithUpgradeHint;
        if (isBeginner && Menu.TryGetActiveMenu<LevelUpgradeMenu>(out var upgrades))
            upgrades.AddFtue();
    }
}
