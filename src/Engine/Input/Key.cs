namespace Newel.Engine;

/// <summary>The keys that the game and its text fields listen to. Letters arrive as typed text.</summary>
public enum Key
{
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}
