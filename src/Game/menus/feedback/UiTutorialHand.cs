/*
 * Fades, moves and taps with a pointing hand, each as a routine in a slot of its own, so that a
 * fade can run alongside a move or a tap loop. MoveTo and Follow share the _mover slot, because
 * both write the anchored position. A swipe has its own slot and runs its fade-in, move and
 * fade-out one after another inside a single routine. Timing uses unscaled time, so the hand keeps
 * moving while the game's time is slowed or stopped. Public positions are UI points, to which
 * _handOffset is added on the way to the rectangle.
 */
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus;

/// <summary>
/// The hand that shows the player what to touch. Code places, turns and fades it, at UI points of the overlay; its animator
/// plays the gestures.
/// </summary>
public sealed class UiTutorialHand : Component
{
    public const float DEFAULT_MOVE_TIME = 0.75f;

    private const float FADE_DURATION = 0.15f;
    private const float DEFAULT_MOVE_SPEED = 1000;
    private const float DEFAULT_SMOOTH_TIME = 0.1f;
    private const float DEFAULT_SWIPE_DISTANCE = 300;
    private const float DEFAULT_SWIPE_TIME = 0.5f;
    private const string ACTIVE = "Active";
    private const string HOLD = "Hold";
    private const string TAP = "Tap";

    private readonly RoutineSlot _shower = new();
    private readonly RoutineSlot _mover = new();
    private readonly RoutineSlot _tapLooper = new();
    private readonly RoutineSlot _swiper = new();
    [Serialized] private StateAnimator? _animator;
    [Serialized] private Curve _moveCurve = Curve.EaseInOut;

    /// <summary>Where the hand's rectangle sits, from the point that it shows.</summary>
    [Serialized] private Vector2 _handOffset;

    public bool IsShowing { get; private set; }
    public bool IsHold { get; private set; }
    public bool IsLoopingTap { get; private set; }
    public bool IsFollowing { get; private set; }

    /// <summary>
    /// The routines are started on the service rather than on the hand, whose owner is inactive
    /// when a fade-in begins.
    /// </summary>
    private static AnimationService Host => AnimationService.Instance;

    private float Alpha
    {
        set => Get<CanvasGroup>()!.Alpha = value;
    }

    /// <summary>
    /// The callback belongs to the fade that this call starts. If the hand is already showing or
    /// fading in, no fade starts and it is not called.
    /// </summary>
    public void Show(Action? onEnd = null)
    {
        if (!IsShowing)
        {
            _shower.Start(Host, Fading(show: true, onEnd));
        }
    }

    public void Hide(Action? onEnd = null)
    {
        Activate(false);
        if (IsShowing)
        {
            _shower.Start(Host, Fading(show: false, onEnd));
        }
    }

    public void ShowInstantly()
    {
        // A fade still running would write its own alpha over the state set below.
        _shower.Stop();
        SetShown(true);
    }

    public void HideInstantly()
    {
        _shower.Stop();
        StopLoopTap();
        SetShown(false);
    }

    public void Activate(bool active) => _animator?.SetBool(ACTIVE, active);

    public void Tap()
    {
        Hold(false);
        _animator?.SetTrigger(TAP);
    }

    /// <summary>
    /// Either value ends a tap loop and shows the hand, which is why Tap can rely on Hold(false) to
    /// prepare for a single tap.
    /// </summary>
    public void Hold(bool onOff)
    {
        StopLoopTap();
        Show();
        SetHold(onOff);
    }

    /// <summary>
    /// This does not show the hand; that takes a Show of its own.
    /// </summary>
    public void LoopTap(float loopDelay, float initialDelay = 0) => _tapLooper.Start(Host, Tapping(loopDelay, initialDelay));

    public void StopLoopTap()
    {
        _tapLooper.Stop();
        IsLoopingTap = false;
    }

    public void Teleport(Vector2 uiPoint)
    {
        // UI points are measured from the overlay's bottom left corner, so the anchor must be
        // there before the position is written.
        Rect.AnchorAtOrigin();
        Rect.AnchoredPosition = uiPoint + _handOffset;
    }

    public void Teleport(Vector2 uiPoint, float rotation)
    {
        Teleport(uiPoint);
        Rect.LocalRotation = Rotations.AngleAxis(rotation, Vector3.UnitZ);
    }

    public void MoveTo(Vector2 uiPoint, float inTime = DEFAULT_MOVE_TIME, Action? onEnd = null)
    {
        Show();
        Rect.AnchorAtOrigin();
        _mover.Start(Host, MovingTo(uiPoint + _handOffset, inTime, onEnd));
    }

    public void MoveTo(Vector2 uiPoint, float rotation, float inTime = DEFAULT_MOVE_TIME, Action? onEnd = null)
    {
        // An earlier turn would otherwise go on writing the rotation against the new one. The new
        // turn lasts as long as the move.
        Tween.KillAll(Rect);
        Rect.TweenLocalRotation(Rotations.AngleAxis(rotation, Vector3.UnitZ), inTime);
        MoveTo(uiPoint, inTime, onEnd);
    }

    public void MoveTo(Vector2 uiPoint, float rotation, Vector2 offset, float inTime = DEFAULT_MOVE_TIME, Action? onEnd = null) =>
        MoveTo(uiPoint + offset, rotation, inTime, onEnd);

    public void MoveFromTo(Vector2 fromUiPoint, Vector2 toUiPoint, float inTime = DEFAULT_MOVE_TIME, Action? onEnd = null)
    {
        Rect.AnchoredPosition = fromUiPoint;
        MoveTo(toUiPoint, inTime, onEnd);
    }

    public void SwipeLeft(float distance = DEFAULT_SWIPE_DISTANCE, float inTime = DEFAULT_SWIPE_TIME, Action? onEnd = null) =>
        SwipeRight(-distance, inTime, onEnd);

    /// <summary>Ends hidden and back at its start, so that repeating it repeats the same gesture.</summary>
    public void SwipeRight(float distance = DEFAULT_SWIPE_DISTANCE, float inTime = DEFAULT_SWIPE_TIME, Action? onEnd = null)
    {
        // A move or follow would write the same position as the swipe.
        _mover.Stop();
        _swiper.Start(Host, Swiping(distance, inTime, onEnd));
    }

    /// <summary>Follows a rectangle that is anchored at the overlay's origin, as the overlay's hand target is.</summary>
    public void Follow(UiRect follow, float speed = DEFAULT_MOVE_SPEED) => _mover.Start(Host, Following(follow, speed));

    public void StopFollow()
    {
        // When nothing is being followed, the shared slot may hold a MoveTo, which is left to
        // finish.
        if (IsFollowing)
        {
            _mover.Stop();
            IsFollowing = false;
        }
    }

    public void ResetRotation() => Rect.Rotation = Quaternion.Identity;

    /// <summary>
    /// Hiding deactivates the owner, so a turn still under way is dropped here.
    /// </summary>
    protected override void OnDisable() => Tween.KillAll(Rect);

    private void SetShown(bool isShown)
    {
        IsShowing = isShown;
        Alpha = isShown ? 1 : 0;
        Owner.SetActive(isShown);
    }

    private void SetHold(bool isHold)
    {
        if (isHold != IsHold)
        {
            IsHold = isHold;
            _animator?.SetBool(HOLD, isHold);
        }
    }

    private IEnumerator<Wait> Fading(bool show, Action? onEnd = null)
    {
        // Set at the start of the fade rather than its end, so a Hide during the fade-in takes
        // effect and a second Show does nothing.
        IsShowing = show;
        if (show)
        {
            Owner.SetActive(true);
        }
        else
        {
            StopLoopTap();
        }

        for (float elapsed = 0; elapsed < FADE_DURATION; elapsed += FrameTime.UnscaledDelta)
        {
            // After 0.05 of the 0.15 seconds, alpha is a third on the way in and two thirds on the
            // way out.
            Alpha = show ? elapsed / FADE_DURATION : 1 - (elapsed / FADE_DURATION);
            yield return Wait.Frame;
        }

        // Sets the exact final alpha, which the loop stops short of, and deactivates a hidden hand
        // before the callback runs.
        SetShown(show);
        onEnd?.Invoke();
    }

    private IEnumerator<Wait> Tapping(float loopDelay, float initialDelay)
    {
        IsLoopingTap = true;
        SetHold(false);
        if (initialDelay > 0)
        {
            yield return Wait.RealSeconds(initialDelay);
        }

        // With an initial delay of 1 and a loop delay of 2, taps come at about 1, 3 and 5 seconds,
        // in real time.
        while (IsLoopingTap)
        {
            _animator?.SetTrigger(TAP);
            yield return Wait.RealSeconds(loopDelay);
        }
    }

    private IEnumerator<Wait> MovingTo(Vector2 target, float inTime, Action? onEnd = null)
    {
        var start = Rect.AnchoredPosition;
        // A time of zero skips the loop and its division, and puts the hand straight on the
        // target.
        for (float elapsed = 0; elapsed < inTime; elapsed += FrameTime.UnscaledDelta)
        {
            Rect.AnchoredPosition = Vector2.Lerp(start, target, _moveCurve.Evaluate(elapsed / inTime));
            yield return Wait.Frame;
        }

        Rect.AnchoredPosition = target;
        onEnd?.Invoke();
    }

    private IEnumerator<Wait> Swiping(float distance, float inTime, Action? onEnd)
    {
        if (!IsShowing)
        {
            yield return Wait.For(Fading(show: true));
        }

        var start = Rect.AnchoredPosition;
        // From x = 500, the default swipe to the right reaches 800 and the hand fades out there.
        yield return Wait.For(MovingTo(start + new Vector2(distance, 0), inTime));
        yield return Wait.For(Fading(show: false));
        // Put back only after the fade-out, so the jump is not seen.
        Rect.AnchoredPosition = start;
        onEnd?.Invoke();
    }

    private IEnumerator<Wait> Following(UiRect follow, float speed)
    {
        IsFollowing = true;
        // The spring carries its speed from frame to frame here; resetting it inside the loop
        // would lose the smoothing.
        var velocity = Vector2.Zero;
        while (IsFollowing)
        {
            var target = follow.AnchoredPosition + _handOffset;
            Rect.AnchoredPosition =
                Vectors.Spring(Rect.AnchoredPosition, target, ref velocity, DEFAULT_SMOOTH_TIME, FrameTime.UnscaledDelta, speed);
            yield return Wait.Frame;
        }
    }
}
