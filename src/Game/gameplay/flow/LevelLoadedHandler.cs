using DrumvaleTools.Menus;
using Menus;
using Metas;

namespace Gameplay;

/// <summary>Sets the loaded level up behind the curtain, with the currency bar and the upgrades.</summary>
public sealed class LevelLoadedHandler : AsyncHandler
{
    protected override async Task ExecuteAsync()
    {
        await GameLoop.Initialise();
        await Menu.Show<CurrencyMenu>();

        var isVeryFirstRun = Progression.Level.Current <= 0 && SaveMaster.GetSave<ProgressionSave>().CurrentWorld.IsFirstTry();
        if (!isVeryFirstRun)
            await Menu.Show<LevelUpgradeMenu>();

        Continue();
    }
}
