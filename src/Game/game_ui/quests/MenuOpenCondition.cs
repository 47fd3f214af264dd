using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;

namespace Gameplay.Quest;

/// <summary>Holds while a screen, known by part of its object's name, is displayed.</summary>
public sealed class MenuOpenCondition : QuestCondition, ILoadHook
{
    [Serialized] private string _menuName = "";

    private Type? _menuType;

    public static Type? GetMenuType(string name) =>
        MenuManager.Instance?.CreatedMenus.Find(menu => menu.Name.Contains(name, StringComparison.Ordinal))?.GetType();

    public override bool IsFulFilled() => GetMenu(_menuName) is { IsDisplayed: true };

    public Menu? GetMenu(string name)
    {
        if (_menuType is null)
        {
            _menuType = GetMenuType(name);
            EngineLog.Info($"found menu of type:{_menuType}");
        }

        if (_menuType is null)
        {
            EngineLog.Error($"cant find type for : {name}");
            return null;
        }

        return Menu.Get(_menuType) is { IsCompletedSuccessfully: true } registered ? registered.Result : null;
    }

    void ILoadHook.OnLoaded() => _menuType = null;
}
