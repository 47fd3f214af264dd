namespace Newel.Engine;

/// <summary>
/// A component that can be pressed. A press goes to the nearest object, from the graphic under the finger upwards, that has
/// one; all of that object's handlers then hear of it.
/// </summary>
public interface IPressHandler;

/// <summary>Told when a finger goes down on it.</summary>
public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press ends, however it ends: lifted anywhere, cancelled, or taken over by a drag above it.</summary>
public interface IPointerUpHandler : IPressHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a finger goes down on it and lifts on it.</summary>
public interface IPointerClickHandler : IPressHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Follows a finger that went down on or below it, once the finger has moved too far to be a tap.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
