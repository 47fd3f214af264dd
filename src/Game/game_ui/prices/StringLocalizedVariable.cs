namespace UI;

/// <summary>A piece of text for a localized text.</summary>
public sealed class StringLocalizedVariable : LocalizedTextVariable<string>
{
    [Serialized] private string _defaultValue = "X";

    protected override string GetDefaultValue() => _defaultValue;
}
