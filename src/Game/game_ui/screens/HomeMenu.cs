using DrumvaleTools.Menus;
using Metas;

namespace Menus;

/// <summary>Names the world ahead. The run starts when this screen hides.</summary>
public sealed class HomeMenu : Menu
{
    [Serialized] private Label _world = null!;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _world.Text = $"world {Progression.Level.Current + 1}";
    }
}
