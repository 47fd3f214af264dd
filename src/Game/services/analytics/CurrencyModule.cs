/*
 * Turns each processed trade into one event, with a spend as a negative delta: spending 30 and
 * keeping 70 gives -30 and a balance of 70. Initialise and Dispose must stay paired on the same
 * handler, as a second subscription would report each trade twice.
 */
using Metas;

namespace Analytics;

/// <summary>Reports every gain and spend of currency.</summary>
public sealed class CurrencyModule : AnalyticsModule
{
    public override void Initialise() => Trader.ExchangeProcessed += OnExchange;

    public override void Dispose() => Trader.ExchangeProcessed -= OnExchange;

    private static void OnExchange(Trader.TradeEventData trade) => Send(
        "meta_currency",
        ("currency_id", trade.CurrencyName),
        ("currency_name", trade.CurrencyName),
        ("currency_delta", trade.ExchangeType == Trader.TradeEventData.Type.Spend
            ? -trade.AmountExchanged
            : trade.AmountExchanged),
        ("currency_balance", trade.AmountAfter),
        ("source_id", trade.Metadata.SourceId),
        ("source_type", trade.Metadata.SourceType));
}
