using DrumvaleTools.Menus;

namespace DrumvaleTools.QuestManager;

/// <summary>Finds the screen that a quest names by a part of its object's name, and remembers its class.</summary>
internal sealed class MenuFinder
{
    private Type? _menuType;

    public static Type? GetMenuType(string name) =>
        MenuManager.Instance?.CreatedMenus.Find(menu => menu.Name.Contains(name, StringComparison.Ordinal))?.GetType();

    public Menu? GetMenu(string name)
    {
        if (_menuType == null)
        {
            _menuType = GetMenuType(name);
            EngineLog.Info($"found menu of type:{_menuType}");
        }

        if (_menuType != null)
            return Menu.Get(_menuType) is { IsCompletedSuccessfully: true } registered ? registered.Result : null;

        EngineLog.Error($"cant find type for : {name}");
        return null;
    }
}
