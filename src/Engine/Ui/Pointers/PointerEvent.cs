namespace Newel.Engine;

/// <summary>A finger over the UI. Positions are screen pixels from the bottom left.</summary>
/// <param name="Delta">How far the finger has moved since the last frame.</param>
/// <param name="PressPosition">Where the finger went down.</param>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
