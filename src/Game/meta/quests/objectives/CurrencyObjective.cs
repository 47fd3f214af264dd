/*
 * Adds up exchanges of one currency, in the direction that the subclass passes as counted, from
 * entry until exit. Each matching exchange either reports progress or, at the target, calls
 * OnTargetReached, which completes the objective unless overridden.
 */
using DrumvaleTools.QuestManager;
using DrumvaleTools.Vault;
using Metas;

namespace Hub;

/// <summary>Counts the gains, or the spends, of one currency on any account.</summary>
public abstract class CurrencyObjective(Trader.TradeEventData.Type counted) : IntQuestObjective
{
    [Serialized] private CurrencyType _currency;

    private Currency? Currency => Meta.Modules.Get<EconomyModule>()?.EconomySettings?.VaultSettings?.GetCurrency(_currency);

    public override string GetDescription() => string.Format(
        QuestManager.Settings!.ObjectiveMetaDataSettings.GetMetaData(this).Description,
        TargetValue,
        $"<sprite name={Currency?.TextSpriteName}>");

    public override Picture? GetSprite() => Currency?.Sprite;

    protected override void OnEnter()
    {
        base.OnEnter();
        // Entering again, as happens when a quest is resumed, must not count an exchange twice.
        Trader.ExchangeProcessed -= OnExchangedProcessed;
        Trader.ExchangeProcessed += OnExchangedProcessed;
    }

    protected override void OnExit()
    {
        base.OnExit();
        Trader.ExchangeProcessed -= OnExchangedProcessed;
    }

    protected virtual void OnTargetReached() => Complete();

    private void OnExchangedProcessed(Trader.TradeEventData data)
    {
        // A nested exchange may have completed this while the outer one was still being announced.
        if (data.ExchangeType != counted || data.CurrencyName != _currency.ToString() || this.IsCompleted())
            return;

        // The sum is not capped: with a target of 100, a value of 80 and an exchange of 30 it
        // becomes 110 and the target is reached.
        _currentValue += data.AmountExchanged;
        if (_currentValue >= TargetValue)
            OnTargetReached();
        else
            UpdateProgress();
    }
}
