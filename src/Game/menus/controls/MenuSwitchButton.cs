/*
 * Shows the on/off state through the handle's place and the background's colour. The base class
 * holds the state and calls in here: SetInstantly when code sets IsOn, ShowPress after a press has
 * flipped it. Both aim at the same end look, but a press slides the handle there over several
 * frames.
 */
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Utils;

/// <summary>An on/off switch whose handle slides across a background that changes colour.</summary>
public sealed class MenuSwitchButton : OnOffButton
{
    private const float HANDLE_SPEED = 500;

    private readonly RoutineSlot _slider = new();
    [Serialized] private UiRect _handleRectTransform = null!;

    /// <summary>The handle's x when off, and when on.</summary>
    [Serialized] private Vector2 _handlePositions;

    [Serialized] private Image _backgroundImage = null!;
    [Serialized] private Color _offBackgroundColor = new(1, 0.5f, 0, 1);
    [Serialized] private Color _onBackgroundColor = new(0, 0.5f, 0.8f, 1);
    [Serialized] private AnimationPlayer? _animationOnToggle;
    [Serialized] private Haptics.HapticsType _haptic = Haptics.HapticsType.None;

    protected override void SetInstantly(bool value)
    {
        // Stopped first, or a slide still under way would pull the handle on towards its old
        // target.
        _slider.Stop();
        _handleRectTransform.AnchoredPosition = HandlePosition(value);
        _backgroundImage.Color = BackgroundColor(value);
    }

    protected override void ShowPress()
    {
        _animationOnToggle?.Play();
        if (_haptic != Haptics.HapticsType.None)
        {
            Haptics.PlayHaptic(_haptic, false);
        }

        _backgroundImage.Color = BackgroundColor(IsOn);
        // The slide begins wherever the handle is now, so a second press in mid-slide turns it
        // back without a jump.
        _slider.Start(this, Sliding(HandlePosition(IsOn)));
    }

    private Vector2 HandlePosition(bool isOn) => new(isOn ? _handlePositions.Y : _handlePositions.X, 0);

    private Color BackgroundColor(bool isOn) => isOn ? _onBackgroundColor : _offBackgroundColor;

    private IEnumerator<Wait> Sliding(Vector2 target)
    {
        var handle = _handleRectTransform;
        while (Vector2.DistanceSquared(handle.AnchoredPosition, target) >= 1e-10f)
        {
            // Unscaled time keeps the switch moving while the game is paused or slowed. At 500
            // units a second, a 60th of a second moves it about 8.3 units, and a way of 50 takes a
            // tenth of a second.
            float step = HANDLE_SPEED * FrameTime.UnscaledDelta;
            handle.AnchoredPosition = Vectors.MoveTowards(handle.AnchoredPosition, target, step);
            yield return Wait.Frame;
        }
    }
}
