using DrumvaleTools.Menus;
using UI.Tabs;

namespace UI.Samples;

/// <summary>The screen of the widgets sample: one tab for each family.</summary>
public sealed class WidgetsMenu : Menu
{
    [Serialized] private TabSystem _tabs = null!;
    [Serialized] private Label _title = null!;

    protected override void OnCreate() => _tabs.OnTabStartShow += tab => _title.Text = tab.Name;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        _tabs.Initialise();
    }
}
