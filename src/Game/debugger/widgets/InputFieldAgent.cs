using System.Globalization;

namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits a number or a text by typing.</summary>
public sealed class InputFieldAgent : Agent
{
    private bool _selected;

    public TextField Input = null!;

    /// <summary>The value at load, whose type says how typed text is read.</summary>
    public object? Link { get; private set; }

    public override void Load()
    {
        base.Load();
        Link = Value();
        Input.SetWithoutNotice(Describe());
    }

    public override void Tick()
    {
        if (Valid() && !_selected)
            Input.SetWithoutNotice(Describe());
        base.Tick();
    }

    public void InputEdit(string text)
    {
        if (Link is int && int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
            Edit(whole);
        else if (Link is float && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            Edit(real);
        else if (Link is string)
            Edit(text);
    }

    public void Select() => _selected = true;

    public void Deselect() => _selected = false;

    protected override void OnCreate()
    {
        Input.Changed += InputEdit;
        Input.EditStarted += Select;
        Input.EditEnded += _ => Deselect();
    }
}
