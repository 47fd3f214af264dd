/*
 * Shows and hides screens by extension calls, and narrows input to chosen controls of one screen.
 * FocusOn turns off raycasting on the other displayed screens and remembers them in static state,
 * which UnFocus needs to turn them back on.
 */
using DrumvaleTools.Menus;

namespace Menus;

/// <summary>Requests on a screen in hand, and the focus that leaves a tutorial's target as the only thing to press.</summary>
public static class MenuExtensions
{
    private static List<Menu> _disabledMenusForFocus = [];
    private static Menu? _focusedMenu;

    public static void Show(this Menu? menu, Action? onShowCallback = null, Action? onHideCallback = null) =>
        Menu.Show(menu, onShowCallback, onHideCallback);

    public static void Hide(this Menu? menu) => Menu.Hide(menu);

    public static void FocusOn(this Menu menu, bool forceInteractivityOnFiltered = false, params Control[] selectables)
    {
        foreach (var other in MenuManager.Instance?.DisplayedMenus ?? [])
        {
            if (other != menu)
            {
                other.SetActiveRaycasting(false);
                // A repeated FocusOn meets the same screens again; the check keeps each in the
                // list once.
                if (!_disabledMenusForFocus.Contains(other))
                {
                    _disabledMenusForFocus.Add(other);
                }
            }
        }

        menu.DisableAllInteractables(forceInteractivityOnFiltered, selectables);
        _focusedMenu = menu;
    }

    public static void UnFocus()
    {
        _disabledMenusForFocus.ForEach(static menu => menu.SetActiveRaycasting(true));
        _disabledMenusForFocus.Clear();
        _focusedMenu?.ResetInteractability();
        _focusedMenu = null;
    }

    /// <summary>
    /// Static state would otherwise carry screens of an earlier run into the next one.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (_disabledMenusForFocus, _focusedMenu) = ([], null);
}
