namespace DrumvaleTools.MobileDebugger;

/// <summary>One row of the infos tab: a fact's name and its value.</summary>
public sealed class InfoGroupUI : Component
{
    public Label InfoNameText = null!;
    public Label InfoValueText = null!;
    public Image BarImage = null!;
}
