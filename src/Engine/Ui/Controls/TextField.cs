/*
 * Edits a string at a caret, with the one field being edited held in a static that all fields
 * share. A press places the caret and starts the edit; OnFrame then applies the frame's key
 * strokes, next its typed text, and last draws the caret. Edits go through Replace and the Text
 * setter, which raises Changed. Enter, Escape, disabling the field or a press on another object
 * ends in StopEditing.
 */
namespace Newel.Engine;

/// <summary>One line of text that the player edits after tapping it, until Enter, Escape or a tap elsewhere.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    private static TextField? _editing;

    [Serialized] private string _text = "";

    /// <summary>
    /// An index into _text from 0 to its length, where the length means after the last character.
    /// </summary>
    private int _caret;
    private float _sinceEdit;

    /// <summary>Shows the text. It slides sideways inside its parent, which should clip it, to keep the caret in view.</summary>
    public Label Label = null!;

    /// <summary>A thin graphic below the label.</summary>
    public Graphic Caret = null!;

    public Graphic? Placeholder;

    public event Action<string>? Changed;
    public event Action? EditStarted;
    public event Action<string>? EditEnded;

    public bool IsEditing => _editing == this;

    public string Text
    {
        get => _text;
        set
        {
            if (value != _text)
            {
                SetWithoutNotice(value);
                Changed?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotice(string text)
    {
        _text = text;
        // Text set from outside may be shorter, and a caret past its end would break the slicing
        // in Replace.
        _caret = Math.Min(_caret, text.Length);
        Label.RichText = false;
        Label.Text = text;
        Placeholder?.Enabled = text.Length == 0;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
        {
            return;
        }

        MoveCaret(Label.Rect.TryScreenToLocal(pointer.Position, out var local) ? IndexNearest(local.X) : _text.Length);
        if (!IsEditing)
        {
            _editing = this;
            Input.WantsText = true;
            EditStarted?.Invoke();
        }
    }

    internal static void StopEditingUnless(SceneObject? pressed)
    {
        // A null object matches no field, so it ends whatever edit is under way.
        if (_editing is { } field && field.Owner != pressed)
        {
            field.StopEditing();
        }
    }

    protected override void OnEnable()
    {
        SetWithoutNotice(_text);
        Caret.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopEditing();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsEditing)
        {
            return;
        }

        foreach (var key in Input.KeyStrokes)
        {
            Strike(key);
        }

        // Asked again because a key stroke, or a handler it set off, may have ended the edit.
        if (IsEditing && Input.TypedText.Length > 0)
        {
            Replace(_caret, _caret, Input.TypedText);
        }

        if (IsEditing)
        {
            ShowCaret();
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics() => _editing = null;

    private void Strike(Key key)
    {
        // Steps over a surrogate pair as one character, so that an edit never leaves half of it:
        // after a letter and an emoji the caret is at 3 and previous is 1. At 0 it stays at 0.
        var previous = _caret - (_caret > 1 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : Math.Min(_caret, 1));
        var next = Math.Min(_text.Length, _caret + (_caret < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1));
        switch (key)
        {
            case Key.Backspace:
                Replace(previous, _caret, "");
                break;
            case Key.Delete:
                Replace(_caret, next, "");
                break;
            case Key.Left:
                MoveCaret(previous);
                break;
            case Key.Right:
                MoveCaret(next);
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_text.Length);
                break;
            // Both keys keep the text as edited; Escape does not bring the old text back.
            case Key.Enter or Key.Escape:
                StopEditing();
                break;
        }
    }

    private void Replace(int from, int to, string with)
    {
        var text = string.Concat(_text.AsSpan(0, from), with, _text.AsSpan(to));
        // Comes before the text is set, since a Changed handler may put in a shorter text and the
        // caret must then be cut to fit that one.
        MoveCaret(from + with.Length);
        Text = text;
    }

    private void MoveCaret(int index)
    {
        _caret = index;
        // Starts the blink anew with its visible half, so the caret shows while the player types
        // or moves it.
        _sinceEdit = 0;
    }

    private int IndexNearest(float x)
    {
        var layout = Label.Layout;
        var index = 0;
        // Goes on while x is past the middle of a character: with carets at 0, 10 and 24, an x of
        // 12 passes 5 but not 17, giving index 1.
        while (index < _text.Length && (layout.CaretAt(index).X + layout.CaretAt(index + 1).X) / 2 < x)
        {
            index++;
        }

        return index;
    }

    private void ShowCaret()
    {
        _sinceEdit += FrameTime.UnscaledDelta;
        Caret.Enabled = _sinceEdit % BlinkSeconds < BlinkSeconds / 2;
        var x = Label.Layout.CaretAt(_caret).X;
        Caret.Transform.LocalPosition = Caret.Transform.LocalPosition.WithX(x);
        // Slides left only by what sticks out: caret at 350, 4 wide, label edge at 300 gives -54.
        Slide(-MathF.Max(0, x + Caret.Rect.Size.X - Label.Rect.Area.Max.X));
    }

    private void Slide(float x) => Label.Rect.AnchoredPosition = Label.Rect.AnchoredPosition with { X = x };

    private void StopEditing()
    {
        if (!IsEditing)
        {
            return;
        }

        // Cleared before EditEnded is raised, so that a handler that disables the field does not
        // end the edit twice.
        _editing = null;
        Input.WantsText = false;
        Caret.Enabled = false;
        Slide(0);
        EditEnded?.Invoke(_text);
    }
}
