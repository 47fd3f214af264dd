namespace DrumvaleTools.Vault;

/// <summary>The currencies that the vault knows.</summary>
public sealed class VaultSettings : SettingsAsset
{
    public string Format = "{0}{1}";
    public string[] Formats = [];
    [Seconds] public float MinSaveInterval = 2;

    [Serialized] private Currency[] _currencies = [];
    [Serialized] private RegenCurrencySettings[] _regenCurrencies = [];

    private Dictionary<CurrencyType, Currency>? _currencyTable;

    public IReadOnlyList<RegenCurrencySettings> RegenCurrencies => _regenCurrencies;

    public Currency? GetCurrency(CurrencyType type)
    {
        _currencyTable ??= _currencies.ToDictionary(currency => currency.Type);
        if (_currencyTable.TryGetValue(type, out var found))
            return found;

        EngineLog.Error($"[Vault] Cant find currency {type}");
        EngineLog.Error("Currency list is : " + string.Join('\n', _currencyTable));
        return null;
    }
}
