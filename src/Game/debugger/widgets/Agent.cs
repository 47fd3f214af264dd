using System.Globalization;
using System.Reflection;

namespace DrumvaleTools.MobileDebugger;

/// <summary>A widget that shows one field of one component and writes edits back, or holds a value for another widget.</summary>
public class Agent : Component
{
    private const float WatchMargin = 25;
    private const float WatchHeight = 200;

    /// <summary>Takes the widget out over the running game, and back.</summary>
    [Serialized] private Button? _focusButton;

    private FieldInfo? _field;
    private Vector2 _pOffsetMin;
    private Vector2 _pOffsetMax;
    private Vector2 _pAnchorMin;
    private Vector2 _pAnchorMax;
    private Vector2 _pPivot;
    private Vector2 _pSize;
    private (object? Value, string Text) _described = (null, "");

    public UiRect Self = null!;
    public Label? Title;
    public Component? Target;
    public string Field = "";

    public event Action? Edited;

    public Minion? Minion { get; set; }

    /// <summary>Whether this is a part of another widget, with no target of its own.</summary>
    protected bool _linked { get; private set; }

    /// <summary>The last value edited, which is all that a widget without a target has.</summary>
    protected object? _value { get; private set; }

    public virtual void Load() => Title?.Text = Field;

    public virtual void Settings(Settings settings) => Title?.FontSize = settings.ParagraphSize;

    /// <summary>Docks the widget along the bottom of its parent.</summary>
    public virtual void Watch()
    {
        (_pOffsetMin, _pOffsetMax, _pSize) = (Self.OffsetMin, Self.OffsetMax, Self.SizeDelta);
        (_pAnchorMin, _pAnchorMax, _pPivot) = (Self.AnchorMin, Self.AnchorMax, Self.Pivot);
        (Self.AnchorMin, Self.AnchorMax, Self.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0));
        Self.SetOffsets(new Vector2(WatchMargin), new Vector2(-WatchMargin, WatchMargin + WatchHeight));
    }

    public virtual void UnWatch()
    {
        (Self.AnchorMin, Self.AnchorMax, Self.Pivot) = (_pAnchorMin, _pAnchorMax, _pPivot);
        Self.SetOffsets(_pOffsetMin, _pOffsetMax);
        Self.SizeDelta = _pSize;
    }

    public virtual void Write(object? value)
    {
        if (Valid() && GetField() is { } field)
        {
            if (field.FieldType == typeof(int) && value is float number)
                value = (int)MathF.Round(number);
            field.SetValue(Target, value);
        }

        _value = value;
    }

    public virtual void Edit(object? value)
    {
        _value = value;
        Write(value);
        Edited?.Invoke();
    }

    public virtual object? Value() => Valid() ? GetField()?.GetValue(Target) : _value;

    public virtual void Tick()
    {
        if (Valid())
            Title?.Text = Field;
        else if (!_linked)
            Minion?._ui.Destroy(this);
    }

    public bool Valid() => Target.StillExists();

    public FieldInfo? GetField() => _field?.Name == Field ? _field : _field = Target?.GetType().GetField(Field);

    /// <summary>Makes this a part of another widget, and loads it with a value of its own.</summary>
    internal void LoadLinked(string name, object value, Action edited)
    {
        (_linked, Field, _value) = (true, name, value);
        _focusButton?.Owner.SetActive(false);
        Owner.SetActive(true);
        Edited += edited;
        Load();
    }

    protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The value as text, which is made anew only when the value has changed.</summary>
    protected string Describe(string? floatFormat = null)
    {
        var value = Value();
        if (!Equals(value, _described.Value))
            _described = (value, value is float real ? real.ToString(floatFormat, CultureInfo.InvariantCulture) : TextOf(value));
        return _described.Text;
    }

    protected sealed override void OnStart() => _focusButton?.Clicked += ToggleFocus;

    protected sealed override void OnFrame() => Tick();

    private void ToggleFocus()
    {
        if (Minion?._ui is not { } window)
            return;

        if (window.Focusing())
            window.UnFocus();
        else
            window.Focus(Self);
    }
}
