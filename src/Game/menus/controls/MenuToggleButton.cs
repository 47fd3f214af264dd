/*
 * Shows the on/off state as one of two pictures, swapped at once both when code sets the state and
 * when a press flips it.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Utils;

/// <summary>An on/off button that swaps between two pictures.</summary>
public sealed class MenuToggleButton : OnOffButton
{
    [Serialized] private Image _image = null!;
    [Serialized] private Picture? _spriteOn;
    [Serialized] private Picture? _spriteOff;
    [Serialized] private AnimationPlayer? _toggleAnimation;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Needed for the first look, since the IsOn setter skips a value equal to the current one:
        // setting false on a new button would not touch the picture.
        SetInstantly(IsOn);
    }

    protected override void SetInstantly(bool value) => _image.Picture = value ? _spriteOn : _spriteOff;

    protected override void ShowPress()
    {
        SetInstantly(IsOn);
        _toggleAnimation?.Play();
    }
}
