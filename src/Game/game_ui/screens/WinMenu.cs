using Metas.Rewards;

namespace Menus;

/// <summary>The end of a run that was won.</summary>
public sealed class WinMenu : LevelEndMenu
{
    public MenuData Data => _parameter as MenuData? ?? default;

    protected override RewardBundle? Reward => Data.Reward;

    /// <summary>The parameter that the screen is shown with.</summary>
    public readonly record struct MenuData(RewardBundle Reward);
}
