/*
 * Pairs a currency with an amount that no level changes, so the Get extension in PriceExtensions
 * reads it through its ISinglePrice case.
 */
namespace DrumvaleTools.Vault;

/// <summary>A fixed amount of one currency.</summary>
public struct Price(CurrencyType currency, float amount) : IPrice, ISinglePrice
{
    [Serialized] private CurrencyType _currency = currency;
    [Serialized, AtLeast(0)] private float _amount = amount;

    public readonly CurrencyType Currency => _currency;

    public readonly float Get() => _amount;

    public override readonly string ToString() => $"price:{_currency}:{_amount}";
}
