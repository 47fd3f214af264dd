namespace Newel.Engine;

/// <summary>What a finger did this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away without being lifted, as when the window loses focus. Never a click.</summary>
    Cancelled,
}
