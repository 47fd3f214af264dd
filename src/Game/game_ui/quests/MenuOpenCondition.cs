using DrumvaleTools.Menus;
using DrumvaleTools.QuestManager;

namespace Gameplay.Quest;

/// <summary>Holds while a screen, known by part of its object's name, is displayed.</summary>
public sealed class MenuOpenCondition : QuestCondition, ILoadHook
{
    [Serialized] private string _menuName = "";

    private MenuFinder _finder = new();

    public static Type? GetMenuType(string name) => MenuFinder.GetMenuType(name);

    public override bool IsFulFilled() => GetMenu(_menuName) is { IsDisplayed: true };

    public Menu? GetMenu(string name) => _finder.GetMenu(name);

    void ILoadHook.OnLoaded() => _finder = new();
}
