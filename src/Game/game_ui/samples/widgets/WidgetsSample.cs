using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Transitions;
using Metas;

namespace UI.Samples;

/// <summary>Starts as much of the app as the widgets need, and shows them.</summary>
public sealed class WidgetsSample : Component
{
    [Serialized] private MenuManager _menus = null!;
    [Serialized] private Transitioner _curtain = null!;
    [Serialized] private EconomySettings _economy = null!;

    protected override void OnStart() => Open().Forget();

    private async Task Open()
    {
        await _menus.Initialise();
        SaveMaster.LoadAll();
        new EconomyModule(_economy).Initialise();
        await Menu.Show<WidgetsMenu>();
        _curtain.Open();
    }
}
