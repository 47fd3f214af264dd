using static Newel.Engine.InputEvent;

namespace Newel.Engine;

/// <summary>
/// The one way in for the player's actions: the window, the tests and the bot all write here. Positions are pixels from the
/// bottom left of the picture; a source is any number that tells one finger from another.
/// </summary>
public static class InputQueue
{
    internal static readonly Queue<InputEvent> Pending = new(64);

    public static void Press(Vector2 position, long source = 0) => Point(Kinds.Press, position, source);

    public static void Move(Vector2 position, long source = 0) => Point(Kinds.Move, position, source);

    public static void Release(Vector2 position, long source = 0) => Point(Kinds.Release, position, source);

    /// <summary>A press and its release, which the game sees over two frames.</summary>
    public static void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Lets go of every finger and key, whose releases will now go to another window.</summary>
    public static void CancelAll() => Pending.Enqueue(new InputEvent(Kinds.CancelAll));

    /// <summary>For a key that is already down this is a repeat.</summary>
    public static void KeyDown(Key key) => Pending.Enqueue(new InputEvent(Kinds.KeyDown) { Key = key });

    public static void KeyUp(Key key) => Pending.Enqueue(new InputEvent(Kinds.KeyUp) { Key = key });

    public static void Type(string text) => Pending.Enqueue(new InputEvent(Kinds.Text) { Text = text });

    /// <summary>Wheel notches; away from the player is positive.</summary>
    public static void Scroll(float amount) => Pending.Enqueue(new InputEvent(Kinds.Scroll) { Amount = amount });

    private static void Point(Kinds kind, Vector2 position, long source) =>
        Pending.Enqueue(new InputEvent(kind) { Position = position, Source = source });

    [Startup(StartupPhase.Reset)]
    private static void Reset() => Pending.Clear();
}
