namespace Newel.Engine;

/// <summary>A finger over the UI. Positions are screen pixels from the bottom left.</summary>
/// <param name="PressPosition">Where the finger went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);
