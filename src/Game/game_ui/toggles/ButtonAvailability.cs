/*
 * Stores each reason's verdict under its key in a BoolStat, then copies the combined value to the
 * button and, when _useGraphicModifier is on, to the graphics modifier.
 */
using DrumvaleTools.Menus.Utils;
using Quillon.Stats;

namespace UI;

/// <summary>Lets a menu button be pressed only while every named reason allows it.</summary>
public sealed class ButtonAvailability : Component
{
    private const string BASE_REASON = "base";
    private const string TutorialReason = "ftue";

    private readonly BoolStat _isAvailable = new();
    [Serialized] private bool _useGraphicModifier;
    [Serialized] private ToggleGraphicsModifier? _modifier;
    private MenuButton? _internalButton;

    public void SetAvailable(bool isAvailable, string reasonKey = BASE_REASON)
    {
        _isAvailable.SetOrAddModifier(reasonKey, isAvailable);
        // Every call drops the "ftue" entry before the value is read, whichever reason the call
        // names.
        _isAvailable.RemoveModifier(TutorialReason);
        (_internalButton ??= Get<MenuButton>()!).IsInteractable = _isAvailable.Value;
        if (_useGraphicModifier)
        {
            _modifier?.Set(_isAvailable.Value);
        }
    }
}
