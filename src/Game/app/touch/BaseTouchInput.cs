/*
 * Forwards five events of the shared TouchManager to methods that a subclass must supply,
 * subscribing on enable and unsubscribing on disable.
 */
namespace DrumvaleTools.TouchInput;

/// <summary>A component that hears the one-finger gestures while it is enabled.</summary>
public abstract class BaseTouchInput : Component
{
    protected override void OnEnable()
    {
        // This read builds the manager if none exists yet, so a listener may be enabled before any
        // handler.
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown += OnDown;
        touches.OnTouchHeld += OnHeld;
        touches.OnTouchUp += OnUp;
        touches.OnTap += OnTap;
        touches.onSwipe += OnSwipe;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable line for line; a handler left behind would still be called while
        // disabled.
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown -= OnDown;
        touches.OnTouchHeld -= OnHeld;
        touches.OnTouchUp -= OnUp;
        touches.OnTap -= OnTap;
        touches.onSwipe -= OnSwipe;
    }

    protected abstract void OnDown(FingerTouch finger);

    protected abstract void OnHeld(FingerTouch finger);

    protected abstract void OnUp(FingerTouch finger);

    protected abstract void OnTap(FingerTouch finger);

    protected abstract void OnSwipe(SwipeInfo swipe);
}
