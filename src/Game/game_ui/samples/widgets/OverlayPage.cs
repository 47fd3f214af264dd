/*
 * Gives each button one overlay effect. The popup is the page's own, the curtain is
 * Transitioner's, and the rising text and the hand come from the shared UiFeedback. The hand's
 * buttons place it first and then start a gesture, so a new click redirects the same hand. Because
 * that hand does not belong to the page, OnDisable has to hide it.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Transitions;
using DrumvaleTools.Menus.Utils;

namespace UI.Samples;

/// <summary>What appears over a screen: a popup, the curtain, a rising text and the tutorial hand.</summary>
public sealed class OverlayPage : Component
{
    private const float TapPeriod = 1;

    [Serialized] private MenuButton _popupButton = null!;
    [Serialized] private MenuButton _curtainButton = null!;
    [Serialized] private MenuButton _textButton = null!;
    [Serialized] private MenuButton _tapButton = null!;
    [Serialized] private MenuButton _holdButton = null!;
    [Serialized] private MenuButton _swipeButton = null!;
    [Serialized] private MenuButton _followButton = null!;
    [Serialized] private NoticePopup _popup = null!;
    [Serialized] private UiRect _star = null!;
    [Serialized] private string _notice = "";
    [Serialized] private string _shout = "";

    private static UiFeedback Overlay => UiFeedback.Instance;

    protected override void OnCreate()
    {
        _popupButton.Clicked += () => _popup.SetupAndShow(_notice);
        // Opening is left to the callback given to Close, so that it waits for the curtain instead
        // of interrupting it.
        _curtainButton.Clicked += () => Transitioner.Instance.Close(() => Transitioner.Instance.Open());
        _textButton.Clicked += () => Overlay.Text.PlayFromWorld(_textButton.Rect.Position, _shout, fromCamera: UiCamera());
        _tapButton.Clicked += () => PointAt(_tapButton).LoopTap(TapPeriod);
        _holdButton.Clicked += () => PointAt(_holdButton).Hold(true);
        _swipeButton.Clicked += Swipe;
        _followButton.Clicked += Follow;
    }

    protected override void OnDisable()
    {
        // Tested before Overlay is used, because the shared instance may be gone by the time the
        // page is disabled.
        if (UiFeedback.Exists)
        {
            Overlay.Hand.HideInstantly();
        }
    }

    private static Camera UiCamera() => ScreenSpaceCamera.Instance.GetCamera;

    private static UiTutorialHand PointAt(MenuButton button)
    {
        // Ends a hold that the hold button may have started, which would otherwise carry over into
        // the next gesture.
        Overlay.Hand.Hold(false);
        Overlay.TutorialHand.MoveTo(button.Rect, 0, Vector2.Zero, inTime: 0.3f);
        return Overlay.Hand;
    }

    private void Swipe()
    {
        // Placed at once, unlike in PointAt, so that the swipe starts from the button and not from
        // somewhere on the way to it.
        Overlay.TutorialHand.Teleport(_swipeButton.Rect, 0);
        Overlay.Hand.SwipeLeft();
    }

    private void Follow()
    {
        // The hand follows HandTarget, which in turn follows the star, so the target is attached
        // before the hand is sent after it.
        Overlay.HandTargetFollow(_star);
        PointAt(_followButton).Follow(Overlay.HandTarget);
    }
}
