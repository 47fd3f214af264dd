namespace Metas.UI;

/// <summary>Says which currency the display or collect target on the same object is for.</summary>
public sealed class CurrencyIdentifier : Component
{
    [Serialized] private CurrencyType _currencyType;

    public CurrencyType Type => _currencyType;
}
