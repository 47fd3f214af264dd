/*
 * Reads the engine's touches at each UpdateTouch, which belongs once in a frame because it adds
 * the frame's delta to its timers. With one finger, Follow keeps a FingerTouch per finger id and
 * passes it to OnDown, OnHeld or OnUp, which raise the events. With two, UpdateTwoFingers reports
 * pinch and turn instead, unless overrideDoubleTouchMode sends those touches through Follow as
 * well.
 */
namespace DrumvaleTools.TouchInput;

/// <summary>Turns the engine's raw touches into fingers and gestures.</summary>
public sealed class TouchManager
{
    private readonly TouchManagerSettings settings;
    /// <summary>
    /// Indexed by finger id, and null while that finger is not followed. The length is fixed at
    /// construction.
    /// </summary>
    private readonly FingerTouch?[] currentFinger;
    private readonly Vector2[] previousPos;
    /// <summary>
    /// One object reused for every stroke, so a listener that keeps it will see it change at the
    /// next touch.
    /// </summary>
    private readonly SwipeInfo swipe = new();
    private float swipeTimer;
    /// <summary>
    /// True from a finger's coming down until its first move type is reported.
    /// </summary>
    private bool oneMoveTypePerTouch;
    private Area _zone;

    public TouchManager(TouchManagerSettings settings)
    {
        this.settings = settings;
        currentFinger = new FingerTouch?[settings.MaxSimultaneousTouch];
        previousPos = new Vector2[settings.MaxSimultaneousTouch];
        SetRectZone(settings.touchRectArea);
    }

    public event Action<FingerTouch>? OnTouchDown;

    public event Action<FingerTouch>? OnTouchHeld;

    public event Action<FingerTouch>? OnTouchUp;

    public event Action<FingerTouch>? OnTouchUpNoDrag;

    public event Action<FingerTouch>? OnTouchUpAfterDrag;

    public event Action<FingerTouch>? OnTap;

    /// <summary>Like the other "next" events, it forgets its listeners as it is raised.</summary>
    public event Action<FingerTouch>? OnNextDown;

    public event Action<FingerTouch>? OnNextTap;

    public event Action<TouchMoveType>? OnMove;

    public event Action<SwipeInfo>? onSwipe;

    public event Action<SwipeInfo>? onNextSwipe;

    public event Action<float>? OnPinchHeld;

    public event Action<float>? OnTurnHeld;

    /// <summary>How many fingers are down.</summary>
    public enum TouchState
    {
        NONE,
        SINGLE,
        DOUBLE,
    }

    /// <summary>The way a touch first moved.</summary>
    public enum TouchMoveType
    {
        None,
        Up,
        Down,
        Right,
        Left,
    }

    /// <summary>The zone in pixels. It follows the window, which the player may resize at any time.</summary>
    public Area InputRect =>
        new(_zone.X * Display.Width, _zone.Y * Display.Height, _zone.Width * Display.Width, _zone.Height * Display.Height);

    public TouchState CurrentTouchState { get; private set; }

    public TouchMoveType LastMoveType { get; private set; }

    /// <summary>The speeds, in pixels a second, above which a finger counts as moving.</summary>
    public Vector2 MoveTypeTresholds { get; set; }

    /// <summary>The zone is given in fractions of the screen.</summary>
    public void SetRectZone(Area rectZone) => _zone = rectZone;

    public bool IsTouchInRectZone(Vector2 pos)
    {
        var zone = InputRect;
        var isInside = pos.X >= zone.X && pos.X < zone.X + zone.Width && pos.Y >= zone.Y && pos.Y < zone.Y + zone.Height;
        // With no rect zone every position passes. Otherwise touchZoneInverse swaps the answer, so
        // that only positions outside the zone pass.
        return !settings.useRectZone || isInside != settings.touchZoneInverse;
    }

    public void UpdateTouch()
    {
        var touches = Input.Touches;
        // DOUBLE is not recomputed here, so lifting one of two fingers does not become a
        // one-finger touch in the same frame. Three or more touches also count as DOUBLE.
        if (CurrentTouchState != TouchState.DOUBLE)
            CurrentTouchState = (TouchState)Math.Min(touches.Length, 2);

        UpdateSwipeTimer();
        if (CurrentTouchState != TouchState.SINGLE && !settings.overrideDoubleTouchMode)
        {
            UpdateTwoFingers(touches.Length);
            return;
        }

        foreach (var touch in touches[..Math.Min(touches.Length, currentFinger.Length)])
        {
            if (touch.FingerId >= currentFinger.Length)
                continue;

            if (!touch.IsOver && !IsTouchInRectZone(touch.Position))
                return;

            Follow(touch);
            // Stored after Follow, which still needs the position from the frame before.
            previousPos[touch.FingerId] = touch.Position;
        }
    }

    private static void RaiseOnce<T>(ref Action<T>? listeners, T argument)
    {
        var waiting = listeners;
        // Emptied before the call, so that a listener which subscribes again from inside it waits
        // for the next event.
        listeners = null;
        waiting?.Invoke(argument);
    }

    private void UpdateSwipeTimer()
    {
        // The update that uses up the time only counts down; the next one cancels, before the
        // fingers are looked at.
        if (swipe.started && swipeTimer > 0)
            swipeTimer -= FrameTime.Delta;
        else if (swipe.started)
            swipe.Cancel();
    }

    private void UpdateTwoFingers(int touchCount)
    {
        if (CurrentTouchState == TouchState.DOUBLE && settings.useTwoFingerTouch)
        {
            PinchDetector.CalculatePinch();
            if (PinchDetector.pinchDistanceDelta != 0)
                OnPinchHeld?.Invoke(PinchDetector.pinchDistanceDelta);

            if (PinchDetector.turnAngleDelta != 0)
                OnTurnHeld?.Invoke(PinchDetector.turnAngleDelta);
        }

        // The way out of DOUBLE: with one touch left, the next update starts again from the count.
        if (touchCount <= 1)
            CurrentTouchState = TouchState.NONE;
    }

    private void Follow(in Touch touch)
    {
        // By reference, so that assigning finger below fills or empties the array slot itself.
        ref var finger = ref currentFinger[touch.FingerId];
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                finger = new FingerTouch { id = touch.FingerId, start = touch.Position };
                // Previous equals current, so the first delta is zero.
                Place(finger, touch.Position, previous: touch.Position);
                OnDown(finger);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                // A finger may first be seen already moving, for instance when it slides into the
                // zone. It then gets its down event before its held event, in the same frame.
                var hasJustEntered = finger is null;
                finger ??= new FingerTouch { id = touch.FingerId, start = touch.Position };
                Place(finger, touch.Position, previousPos[touch.FingerId]);
                finger.holdDuration += FrameTime.Delta;
                if (hasJustEntered)
                    OnDown(finger);

                OnHeld(finger);
                break;
            case TouchPhase.Ended:
                // A finger that was never followed lifts without events.
                if (finger is not null)
                    OnUp(finger);

                (CurrentTouchState, finger) = (TouchState.NONE, null);
                break;
        }

        static void Place(FingerTouch finger, Vector2 current, Vector2 previous) =>
            (finger.current, finger.previous, finger.isOverUI) = (current, previous, PointerRouter.IsOverUi(current));
    }

    private void OnDown(FingerTouch finger)
    {
        OnTouchDown?.Invoke(finger);
        RaiseOnce(ref OnNextDown, finger);
        oneMoveTypePerTouch = true;
        swipe.Start(finger.id, finger.current);
        swipeTimer = settings.swipeMaxDuration;
    }

    private void OnHeld(FingerTouch finger)
    {
        OnTouchHeld?.Invoke(finger);
        if (settings.useMoveType && oneMoveTypePerTouch && MoveTypeOf(finger) is var type and not TouchMoveType.None)
        {
            // LastMoveType is set after the event, so a listener that reads it here still sees the
            // earlier move.
            OnMove?.Invoke(type);
            (LastMoveType, oneMoveTypePerTouch) = (type, false);
        }
    }

    private TouchMoveType MoveTypeOf(FingerTouch finger)
    {
        // Pixels a second: 10 pixels in 0.02 seconds is 500. X is tested first, so a diagonal
        // above both thresholds counts as horizontal. The thresholds start at zero, where the
        // least movement counts.
        var velocity = finger.delta / FrameTime.Delta;
        if (MathF.Abs(velocity.X) > MoveTypeTresholds.X)
            return velocity.X < 0 ? TouchMoveType.Left : TouchMoveType.Right;

        if (MathF.Abs(velocity.Y) > MoveTypeTresholds.Y)
            return velocity.Y < 0 ? TouchMoveType.Down : TouchMoveType.Up;

        return TouchMoveType.None;
    }

    private void OnUp(FingerTouch finger)
    {
        // The drag limit scales with the screen: 0.1 allows 100 pixels across a width of 1,000.
        // Without useDragRestriction, every lift counts as undragged.
        var (way, dragDistance) = (Vector2.Abs(finger.diff), settings.dragTreshold * Display.Size);
        var wasDragged = settings.useDragRestriction && (way.X > dragDistance.X || way.Y > dragDistance.Y);
        (wasDragged ? OnTouchUpAfterDrag : OnTouchUpNoDrag)?.Invoke(finger);
        if (finger.holdDuration <= settings.TapTreshold)
            OnTap?.Invoke(finger);

        OnTouchUp?.Invoke(finger);
        RaiseOnce(ref OnNextTap, finger);

        swipe.End(finger.current);
        // End leaves the cancelled flag as it was. The check matters because Cancel has zeroed the
        // start, so a timed-out stroke would be measured from the screen's origin and could look
        // long enough.
        if (!swipe.cancelled && swipe.length >= settings.swipeMinLength)
        {
            onSwipe?.Invoke(swipe);
            RaiseOnce(ref onNextSwipe, swipe);
        }
    }
}
