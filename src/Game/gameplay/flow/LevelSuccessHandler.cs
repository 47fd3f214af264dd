using DrumvaleTools.Menus;
using Menus;
using Metas.Rewards;

namespace Gameplay;

/// <summary>The end of a run that was won.</summary>
public sealed class LevelSuccessHandler() : LevelEndHandler("win_screen")
{
    protected override void ShowEndScreen(RewardBundle reward) =>
        Menu.ShowAndForget<WinMenu>(new WinMenu.MenuData(reward), onShowCallback: null, onHideCallback: Continue);
}
