/*
 * Turns the serialized currency list into a lookup by type, which Vault.Initialize asks once for
 * each CurrencyType value. The load hook refuses a list that repeats a type.
 */
namespace DrumvaleTools.Vault;

/// <summary>The currencies that the vault knows.</summary>
public sealed class VaultSettings : SettingsAsset, ILoadHook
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
        // Built on the first call and then kept, so a later change to _currencies would not reach
        // it. ToDictionary itself throws on a repeated type.
        _currencyTable ??= _currencies.ToDictionary(currency => currency.Type);
        if (_currencyTable.TryGetValue(type, out var found))
            return found;

        EngineLog.Error($"[Vault] Cant find currency {type}");
        EngineLog.Error("Currency list is : " + string.Join('\n', _currencyTable));
        return null;
    }

    /// <summary>The vault finds a currency by its type, so one listed twice would leave it two balances for one.</summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, currency) in _currencies.Index())
        {
            // FindIndex gives the first entry of this type, so only a later repeat fails: in Soft,
            // Hard, Soft, index 2 finds 0 and throws.
            if (Array.FindIndex(_currencies, other => other.Type == currency.Type) == index)
                continue;

            var problem = $"{currency.Type} is listed twice; the vault keeps each currency once";
            throw (Exception?)ContentNode.Of(this)?["_currencies"]?.Items.ElementAtOrDefault(index)?.Error(problem) ?? new FormatException(problem);
        }
    }
}
