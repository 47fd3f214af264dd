/*
 * Runs the overlay's single tutorial hand and a target rectangle that keeps up with something
 * moving. Hand takes the hand from the pool at first use, and TutorialHandFeedback turns
 * rectangles into UI points before passing calls on to it. For a hand that chases an object,
 * HandTargetFollow writes the target's position each frame while UiTutorialHand.Follow reads it,
 * so both have to be running.
 */
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

public sealed partial class UiFeedback
{
    private readonly RoutineSlot _follower = new();
    [Serialized] private SceneObject _tutorialHandTemplate = null!;
    [Serialized] private UiRect _handTargetRect = null!;
    private UiTutorialHand? m_tutorialHand;

    /// <summary>A rectangle that can track something, for <see cref="UiTutorialHand.Follow"/> to go after.</summary>
    public UiRect HandTarget => _handTargetRect;

    /// <summary>The hand itself, for the gestures that <see cref="TutorialHand"/> does not offer.</summary>
    public UiTutorialHand Hand
    {
        get
        {
            // Created once and then kept. It is hidden at once, so that it appears only when a
            // show fades it in.
            if (m_tutorialHand is null)
            {
                m_tutorialHand = Pool.Create(_tutorialHandTemplate).Get<UiTutorialHand>()!;
                m_tutorialHand.HideInstantly();
            }

            return m_tutorialHand;
        }
    }

    /// <summary>
    /// The camera is chosen inside the lambda, on each frame, so a new main camera is taken up once
    /// the old one is destroyed.
    /// </summary>
    public void HandTargetFollow(Transform follow, Camera? worldCamera = null) =>
        Track(follow, () => GetPosition(follow.Position, worldCamera ?? MainCamera));

    public void HandTargetFollow(UiRect rectTransform) =>
        Track(rectTransform, () => GetPositionFromRectTransform(rectTransform));

    public void HandTargetStopFollow() => _follower.Stop();

    private void Track(Transform followed, Func<Vector2> uiPoint) =>
        _follower.Start(AnimationService.Instance, Tracking(followed, uiPoint));

    private IEnumerator<Wait> Tracking(Transform followed, Func<Vector2> uiPoint)
    {
        // When the followed object is destroyed the routine ends, and the target stays at its last
        // point.
        while (followed.StillExists())
        {
            _handTargetRect.AnchoredPosition = uiPoint();
            yield return Wait.Frame;
        }
    }

    /// <summary>Points the tutorial hand at rectangles of the screens.</summary>
    public sealed class TutorialHandFeedback(UiFeedback overlay)
    {
        private bool _handIsShowing;

        public void Show(Action? onEnd = null)
        {
            // The flag falls only in Withdraw, so a show during the fade-out raises no second
            // FeedbackAdded.
            if (!_handIsShowing)
            {
                _handIsShowing = true;
                overlay.FeedbackAdded?.Invoke();
            }

            overlay.Hand.Show(onEnd);
        }

        public void Hide(Action? onEnd = null) => overlay.Hand.Hide(onEnd + Withdraw);

        /// <summary>Unless the offset is in world space, it turns with the hand as it stands before the jump.</summary>
        public void Teleport(UiRect rectTransform, float rotation, Vector2 offset = default, bool worldSpace = false)
        {
            // With the hand turned by 90 degrees, an offset of (10, 0) becomes (0, 10).
            offset = worldSpace ? offset : Vector2.Transform(offset, overlay.Hand.Transform.LocalRotation);
            overlay.Hand.Teleport(overlay.GetPositionFromRectTransform(rectTransform) + offset, rotation);
        }

        public void MoveTo(
            UiRect rectTransform, float rotation, Vector2 offset,
            float inTime = UiTutorialHand.DEFAULT_MOVE_TIME, Action? onEnd = null) =>
            overlay.Hand.MoveTo(overlay.GetPositionFromRectTransform(rectTransform), rotation, offset, inTime, onEnd);

        public void LoopTap(float loopDelay, float initialDelay = 0) => overlay.Hand.LoopTap(loopDelay, initialDelay);

        private void Withdraw()
        {
            if (_handIsShowing)
            {
                _handIsShowing = false;
                overlay.FeedbackRemoved?.Invoke();
            }
        }
    }
}
