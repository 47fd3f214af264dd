using DrumvaleTools.Menus;
using Menus;
using Metas.Rewards;

namespace Gameplay;

/// <summary>The end of a run that was lost.</summary>
public sealed class LevelFailHandler() : LevelEndHandler("fail_screen")
{
    protected override void ShowEndScreen(RewardBundle reward) =>
        Menu.ShowAndForget<FailMenu>(new FailMenu.MenuData(reward), onShowCallback: null, onHideCallback: Continue);
}
