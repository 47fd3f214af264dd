/*
 * Carries one action from InputQueue to Input, where Kind decides which of the other properties
 * are read; those not set keep their defaults.
 */
namespace Newel.Engine;

/// <summary>Something the player did, waiting for the next frame.</summary>
internal readonly record struct InputEvent(InputEvent.Kinds Kind)
{
    public enum Kinds
    {
        Press,
        Move,
        Release,
        CancelAll,
        KeyDown,
        KeyUp,
        Text,
        Scroll,
    }

    public long Source { get; init; }

    public Vector2 Position { get; init; }

    public Key Key { get; init; }

    public string? Text { get; init; }

    public float Amount { get; init; }
}
