using DrumvaleTools.Menus.Utils;

namespace UI.Samples;

/// <summary>A radio button: a tap selects it, and its visual toggle shows whether it is selected.</summary>
public sealed class ChoiceButton : Selectable
{
    protected override void OnCreate()
    {
        Get<MenuButton>()!.Clicked += () => Select(true);
        InternalChanged += () => Get<ToggleGraphicsModifier>()!.Set(IsSelected);
    }
}
