/*
 * Finds the button on its own object and the enclosing menu once, at creation, then hides that
 * menu on each click until destroyed.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;

namespace UI;

/// <summary>Makes the button on its object hide the screen it sits in.</summary>
public sealed class CloseParentMenu : Component
{
    private Menu? _menu;
    private MenuButton? _button;

    public void CloseMenu()
    {
        // The menu may be absent or destroyed by now; the click then only logs an error.
        if (_menu.StillExists())
        {
            Menu.Hide(_menu);
        }
        else
        {
            EngineLog.Error("cant get menu in parent");
        }
    }

    protected override void OnCreate()
    {
        _button = Get<MenuButton>();
        _menu = FindInParents<Menu>();
        _button?.Clicked += CloseMenu;
    }

    protected override void OnDestroy() => _button?.Clicked -= CloseMenu;
}
