/*
 * Connects everything once, in OnStart. The switch makes a second button available, and that
 * button clears the badges; each toggle drives the badge among its own children; and the selected
 * choice decides which section is brought into focus.
 */
using DrumvaleTools.Menus.Utils;

namespace UI.Samples;

/// <summary>Wires each control of the sample to something that shows it working.</summary>
public sealed class ControlsPage : Component
{
    [Serialized] private MenuSwitchButton _switch = null!;
    [Serialized] private ButtonAvailability _switchedButton = null!;
    [Serialized] private MenuToggleButton[] _toggles = [];
    [Serialized] private NotificationGroup _badges = null!;
    [Serialized] private SelectionGroup _choices = null!;
    [Serialized] private SectionManager _sections = null!;

    protected override void OnStart()
    {
        _switch.Toggled += isOn => _switchedButton.SetAvailable(isOn);
        // Set by hand, because the handler above runs only once the switch is toggled.
        _switchedButton.SetAvailable(false);
        _switchedButton.Get<MenuButton>()!.Clicked += ClearBadges;
        foreach (var toggle in _toggles)
        {
            toggle.Toggled += isOn => toggle.FindInChildren<NotificationDisplay>()!.IsNotificationEnabled = isOn;
        }

        var choices = _choices.FindAllInChildren<ChoiceButton>();
        _choices.AddToGroup(choices);
        // A choice's place in the array is the index of its section, so the two must be in the
        // same order.
        _choices.Changed += choice => _sections.AnimateFocusOn(Array.IndexOf(choices, choice), speed: 2.5f);
        // Comes last, so that the group and its handler are in place for the first selection. It
        // needs at least one choice.
        choices[0].Select(true);
    }

    private void ClearBadges()
    {
        _badges.ForceClearChildren();
        Array.ForEach(_toggles, static toggle => toggle.IsOn = false);
    }
}
