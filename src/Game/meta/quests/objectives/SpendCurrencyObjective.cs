using Metas;

namespace Hub;

/// <summary>Spend an amount of one currency.</summary>
public sealed class SpendCurrencyObjective() : CurrencyObjective(Trader.TradeEventData.Type.Spend);
