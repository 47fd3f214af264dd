/*
 * Keeps one Press record per finger from touch down to lift or cancel. Route takes the record out,
 * then Begin creates a new one, Hold returns an updated one to store again, or End finishes it.
 * The object pressed and the object dragged are looked up separately when the finger lands, so a
 * button inside a scrolling list can give way to the list. Events go out through Send, which
 * checks that the receiver still exists.
 */
namespace Newel.Engine;

/// <summary>Turns fingers and the wheel into presses, clicks, drags and scrolling, for the router on its object.</summary>
[ExecutionOrder(-1000)]
public sealed class PointerModule : Component
{
    /// <summary>How far a finger may stray, as a share of the screen's height, and still be tapping.</summary>
    private const float DragThreshold = 0.01f;

    private readonly List<Press> _presses = [];
    private readonly List<Component> _listeners = [];

    protected override void OnFrame()
    {
        // Only the module that shares its object with the current router reads input.
        if (PointerRouter.Current?.Owner != Owner)
        {
            return;
        }

        foreach (var touch in Input.Touches)
        {
            Route(touch);
        }

        if (Input.ScrollDelta != 0 && Raycaster.FindAt(Input.PointerPosition) is { } hit)
        {
            hit.FindInParents<ScrollView>()?.ScrollByWheel(Input.ScrollDelta);
        }
    }

    private void Route(Touch touch)
    {
        // Removing the record first means that End has nothing to clean up, while Hold's changed
        // copy has to be added back. A moving or lifting finger without a record is ignored.
        var press = TakePress(touch.FingerId);
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
        }
        else if (press is { } held)
        {
            var pointer = new PointerEvent(touch.Position, held.Position);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                End(held, pointer, lifted: touch.Phase == TouchPhase.Ended);
            }
            else
            {
                _presses.Add(Hold(held, pointer));
            }
        }
    }

    private Press? TakePress(int fingerId)
    {
        for (var i = 0; i < _presses.Count; i++)
        {
            var press = _presses[i];
            if (press.FingerId == fingerId)
            {
                _presses.RemoveAt(i);
                return press;
            }
        }

        return null;
    }

    private void Begin(Touch touch)
    {
        var hit = Raycaster.FindAt(touch.Position);
        var press = new Press(touch.FingerId, touch.Position, Receiver<IPressHandler>(hit), Receiver<IDragHandler>(hit));
        _presses.Add(press);
        // Comes before the down handlers, and receives null when nothing pressable was hit.
        TextField.StopEditingUnless(press.Pressed);
        var pointer = new PointerEvent(touch.Position, touch.Position);
        Send<IPointerDownHandler>(press.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private Press Hold(Press press, PointerEvent pointer)
    {
        // On a screen 2000 pixels high the finger must stray more than 20 pixels from where it
        // went down. Without a drag receiver the press never becomes a drag, however far it moves.
        if (!press.IsDragging && press.Dragged is not null
            && Vector2.Distance(pointer.Position, press.Position) > DragThreshold * Display.Height)
        {
            // Scrolling a list by one of its buttons must not click that button.
            if (press.Pressed != press.Dragged)
            {
                Send<IPointerUpHandler>(press.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
                // Clearing it keeps End from sending a second up event. An object that is both
                // pressed and dragged skips this and hears its up event when the finger leaves.
                press = press with { Pressed = null };
            }

            press = press with { IsDragging = true };
            Send<IDragHandler>(press.Dragged, pointer, static (handler, e) => handler.OnDragStart(e));
        }

        if (press.IsDragging)
        {
            Send<IDragHandler>(press.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
        }

        return press;
    }

    /// <summary>
    /// Up goes out before drag end or click. A click needs a lift, no drag, and the same receiver
    /// under the finger as at the start; sliding off and back again still counts.
    /// </summary>
    private void End(Press press, PointerEvent pointer, bool lifted)
    {
        Send<IPointerUpHandler>(press.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        if (press.IsDragging)
        {
            Send<IDragHandler>(press.Dragged, pointer, static (handler, e) => handler.OnDragEnd(e));
        }
        else if (lifted && Receiver<IPressHandler>(Raycaster.FindAt(pointer.Position)) == press.Pressed)
        {
            Send<IPointerClickHandler>(press.Pressed, pointer, static (handler, e) => handler.OnPointerClick(e));
        }
    }

    private static SceneObject? Receiver<T>(Graphic? hit)
    {
        for (var at = hit?.Transform; at is not null; at = at.Parent)
        {
            var components = at.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].Enabled)
                {
                    return at.Owner;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Reaches the receiver's components that implement T. IsRunning is read just before each call,
    /// so a handler stopped by an earlier one is skipped.
    /// </summary>
    private void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        if (!receiver.StillExists())
        {
            return;
        }

        // Copied first: a handler may add or remove components.
        _listeners.Clear();
        _listeners.AddRange(receiver.Components);
        foreach (var listener in _listeners)
        {
            if (listener is T handler && listener.IsRunning)
            {
                // The values travel in a tuple so that the static lambda captures nothing and no
                // closure is allocated.
                Guard.Run((call, handler, pointer), static told => told.call(told.handler, told.pointer));
            }
        }
    }

    private readonly record struct Press(
        int FingerId, Vector2 Position, SceneObject? Pressed, SceneObject? Dragged, bool IsDragging = false);
}
