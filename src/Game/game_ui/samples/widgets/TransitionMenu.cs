using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;

namespace UI.Samples;

/// <summary>A screen that is only there to come and go. Its parameter is its title.</summary>
public sealed class TransitionMenu : Menu
{
    [Serialized] private Label _title = null!;
    [Serialized] private MenuButton _close = null!;

    protected override void OnCreate() => _close.Clicked += Hide;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _title.Text = $"{_parameter}";
    }
}
