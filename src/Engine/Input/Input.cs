using System.Runtime.InteropServices;
using static Newel.Engine.InputEvent;

namespace Newel.Engine;

/// <summary>What the player is doing this frame, taken from the <see cref="InputQueue"/> as the frame begins.</summary>
public static class Input
{
    private static readonly List<Key> Strokes = new(8);
    private static Fingers _fingers = new();
    private static uint _held;
    private static uint _pressed;

    /// <summary>The fingers that are down or were lifted this frame, oldest first.</summary>
    public static ReadOnlySpan<Touch> Touches => _fingers.Touches;

    /// <summary>Where the mouse or the latest finger was last seen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>This frame's key presses with their repeats, in order. They come before <see cref="TypedText"/>.</summary>
    public static ReadOnlySpan<Key> KeyStrokes => CollectionsMarshal.AsSpan(Strokes);

    public static string TypedText { get; private set; } = "";

    public static float ScrollDelta { get; private set; }

    /// <summary>Set while a text field is being edited, so that the window asks the system for text.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Whether the key went down this frame. Repeats do not count.</summary>
    public static bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    private static uint Bit(Key key) => 1u << (int)key;

    private static void ReadQueue()
    {
        ClearFrame();
        _fingers.BeginFrame();
        while (InputQueue.Pending.TryPeek(out var next) && TryApply(next))
            InputQueue.Pending.Dequeue();
    }

    private static bool TryApply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case Kinds.Press:
                PointerPosition = next.Position;
                return _fingers.TryPress(next.Source, next.Position);
            case Kinds.Move or Kinds.Release:
                PointerPosition = next.Position;
                var phase = next.Kind == Kinds.Move ? TouchPhase.Moved : TouchPhase.Ended;
                return _fingers.TryChange(next.Source, next.Position, phase);
            case Kinds.CancelAll:
                _held = 0;
                return _fingers.TryCancelAll();
            case Kinds.KeyDown:
                return TryKeyDown(next.Key);
            case Kinds.KeyUp:
                _held &= ~Bit(next.Key);
                return true;
            case Kinds.Text:
                TypedText += next.Text;
                return true;
            default:
                ScrollDelta += next.Amount;
                return true;
        }
    }

    private static bool TryKeyDown(Key key)
    {
        // Waits a frame when it would merge with an earlier press, or overtake the text typed before it.
        var isFresh = (_held & Bit(key)) == 0;
        if ((isFresh && WasPressed(key)) || TypedText.Length > 0)
            return false;

        _pressed |= isFresh ? Bit(key) : 0;
        _held |= Bit(key);
        Strokes.Add(key);
        return true;
    }

    private static void ClearFrame()
    {
        Strokes.Clear();
        _pressed = 0;
        TypedText = "";
        ScrollDelta = 0;
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        ClearFrame();
        _fingers = new Fingers();
        _held = 0;
        PointerPosition = default;
        WantsText = false;
        FrameLoop.Add(FrameStage.Input, ReadQueue);
    }
}
