namespace DrumvaleTools.Menus;

/// <summary>Says whether a screen disappears in the manager's invisibility mode.</summary>
public sealed class MenuVisibility : Component
{
    public bool InInvisibleList;

    private Menu? _menu;

    public Menu? Menu => _menu ??= Get<Menu>();
}
