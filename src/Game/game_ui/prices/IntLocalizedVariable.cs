namespace UI;

/// <summary>A number for a localized text.</summary>
public sealed class IntLocalizedVariable : LocalizedTextVariable<int>
{
    [Serialized] private int _defaultValue;

    protected override int GetDefaultValue() => _defaultValue;
}
