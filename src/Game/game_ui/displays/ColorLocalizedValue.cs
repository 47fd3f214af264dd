namespace UI;

/// <summary>A colour that a localized text reads as a variable.</summary>
public sealed class ColorLocalizedValue : Component, ITextVariable
{
    [Serialized] private Color _color = Color.White;
    [Serialized] private LocalizedLabel? _stringEvent;

    string ITextVariable.VariableText => Value();

    public string Value() => $"#{_color.ToHexWithAlpha()}";

    public void SetColor(Color color)
    {
        _color = color;
        (_stringEvent ??= Get<LocalizedLabel>())?.Refresh();
    }
}
