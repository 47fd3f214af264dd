using DrumvaleTools.Core.Randoms;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using Gameplay;
using Gameplay.Skills;
using Gameplay.UI;
using Menus;

namespace Newel.Playtest;

/// <summary>Plays the game by looking at what it shows and tapping places on the screen, and by no other means.</summary>
public sealed class Bot(PlayStyle style, int seed)
{
    private const float SecondsBetweenTaps = 0.4f;

    /// <summary>How far up the stair the nearest enemy may be for a card to be worth playing.</summary>
    private const float CardReach = 2;

    private Xorshift _random = new((uint)seed * 2654435761 | 1);
    private double _nextLook;

    /// <summary>Call once a frame.</summary>
    public void Act()
    {
        if (FrameTime.UnscaledNow < _nextLook)
            return;

        _nextLook = FrameTime.UnscaledNow + SecondsBetweenTaps;
        _ = Continue() || PickSkill() || Unpause() || PlayCard() || BuyUpgrade() || StartRun();
    }

    public static bool StartRun() => Finger.TapFirst(On<HomeMenu, Control>());

    public static bool Continue() => Finger.TapFirst([.. On<WinMenu, MenuButton>(), .. On<FailMenu, MenuButton>()]);

    public bool PickSkill() => Finger.TapFirst(Shuffled(On<SkillOfferMenu, LevelupOfferItem>()));

    /// <summary>The widgets of one kind on a screen, once that has finished showing.</summary>
    private static TWidget[] On<TMenu, TWidget>() where TMenu : Menu where TWidget : class =>
        Menu.TryGetActiveMenu<TMenu>(out var menu) && menu.State == Menu.VisibilityStates.Shown
            ? [.. menu.FindAllInChildren<TWidget>()]
            : [];

    private static bool Unpause() =>
        Menu.TryGetActiveMenu<HudMenu>(out var hud) && hud.IsPaused && Finger.TapFirst(On<HudMenu, MenuButton>());

    private static bool IsUpgradeForced() => Menu.TryGetActiveMenu<LevelUpgradeMenu>(out var upgrades) && upgrades.IsFocused;

    private bool PlayCard()
    {
        if (style == PlayStyle.Idle || !GameLoop.PlayerExists || On<PowerupMenu, CardBoardController>() is not [var board])
            return false;

        var hero = GameLoop.Player!;
        var isEnemyNear = EnemyMaster.Alive.Exists(enemy => enemy.Transform.Position.Y < hero.Transform.Position.Y + CardReach);
        return isEnemyNear &&
               Finger.TapFirst(board.Playboard.Cards.Where(view => view.IsPlayable).OrderBy(view => view.Data.Card.InHandTime));
    }

    private bool BuyUpgrade()
    {
        var affordable = On<LevelUpgradeMenu, IncrementalItemUI>().Select(row => row.UpgradeBt).Where(buy => buy.CanAfford());
        return (style == PlayStyle.Keen || IsUpgradeForced()) && Finger.TapFirst(Shuffled(affordable));
    }

    private T[] Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => _random.NextUInt())];
}
