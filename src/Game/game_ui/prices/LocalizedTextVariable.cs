using System.Globalization;

namespace UI;

/// <summary>A value that the localized text on the same object shows. Until it is given one, it has its default.</summary>
public abstract class LocalizedTextVariable<T> : Component, ITextVariable
{
    private T? _setValue;
    private bool _isSet;

    public string VariableText => Convert.ToString(Value(), CultureInfo.InvariantCulture) ?? "";

    public T Value() => _isSet && _setValue is not null ? _setValue : GetDefaultValue();

    public void SetValue(T value)
    {
        (_setValue, _isSet) = (value, true);
        Get<LocalizedLabel>()?.Refresh();
    }

    protected abstract T GetDefaultValue();
}
