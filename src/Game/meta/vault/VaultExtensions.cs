namespace DrumvaleTools.Vault;

/// <summary>Between a currency's number and its asset.</summary>
public static class VaultExtensions
{
    public static Currency? ToCurrency(this CurrencyType type) => Vault.GetCurrency(type);

    public static CurrencyType ToType(this Currency currency) => currency.Type;
}
