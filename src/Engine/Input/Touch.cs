namespace Newel.Engine;

/// <summary>One finger in one frame. The mouse, while its button is down, is a finger too.</summary>
/// <param name="FingerId">The lowest number that was free when the finger came down.</param>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Delta">The way it moved since the last frame.</param>
/// <param name="Phase">What it did.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
