using Metas;

namespace Hub;

/// <summary>Earn an amount of one currency.</summary>
public sealed class GainCurrencyObjective() : CurrencyObjective(Trader.TradeEventData.Type.Gain)
{
    /// <summary>Also records the count that completed it.</summary>
    protected override void OnTargetReached()
    {
        Complete();
        UpdateProgress();
    }
}
