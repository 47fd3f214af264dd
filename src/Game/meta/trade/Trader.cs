using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Menus;
using DrumvaleTools.Vault;

namespace Metas;

/// <summary>Makes every gain and spend of one account, so that displays, quests and analytics hear of it.</summary>
public sealed class Trader
{
    private static readonly Dictionary<AccountType, Trader> _traders = [];

    private readonly Account _account;

    public Trader(Account account, UiFeedback? feedback)
    {
        (_account, UiFeedback) = (account, feedback);
        _traders.TryAdd(account.ToType(), this);
    }

    public static event Action<TradeEventData>? ExchangeProcessed;

    public UiFeedback? UiFeedback { get; }

    /// <summary>Finds the first trader that was made for the account's type.</summary>
    public static bool TrGetTrader(Account account, [NotNullWhen(true)] out Trader? trader) =>
        _traders.TryGetValue(account.ToType(), out trader);

    public bool CanAfford(CurrencyType currency, float value) => _account.Enough(currency, value);

    public bool CanAfford(Price price) => CanAfford(price.Currency, price.Get());

    public void GainCurrency(CurrencyType currency, float value, RewardMetaData metadata)
    {
        _account.Gain(currency, value);
        foreach (var display in CurrencyCollecterDisplayUtils.GetAllActiveDisplayOfType(currency))
            display.RefreshValue();
        Announce(TradeEventData.Type.Gain, currency, value, metadata);
    }

    /// <summary>Credits at once, and shows it with icons that fly from <paramref name="from"/> into the display.</summary>
    /// <param name="endCallback">Runs when the icons have arrived.</param>
    public void GainCurrency(CurrencyType currency, float value, UiRect from, RewardMetaData metadata, Action? endCallback = null)
    {
        CurrencyCollecterDisplayUtils.CollectCurrency(_account.Id, currency, value, from, endCallback);
        _account.Gain(currency, value);
        Announce(TradeEventData.Type.Gain, currency, value, metadata);
    }

    public bool TrySpendCurrency(CurrencyType currency, float value, RewardMetaData metaData)
    {
        if (!CanAfford(currency, value))
            return false;

        EngineLog.Info($"spend:{currency}:{value}");
        _account.Spend(currency, value);
        foreach (var display in CurrencyCollecterDisplayUtils.GetAllActiveDisplayOfType(currency))
        {
            EngineLog.Info($"search for {currency} : {display}");
            display.RefreshValue();
        }

        Announce(TradeEventData.Type.Spend, currency, value, metaData);
        return true;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        _traders.Clear();
        ExchangeProcessed = null;
    }

    // Guarded: the balance has already changed, and a listener's fault must not cut short the payout it is part of.
    private void Announce(TradeEventData.Type type, CurrencyType currency, float value, RewardMetaData metadata)
    {
        var data = new TradeEventData(_account.Id, currency.ToString(), (int)value, (int)_account.Get(currency), type, metadata);
        foreach (var listener in Delegate.EnumerateInvocationList(ExchangeProcessed))
            Guard.Run(data, listener);
    }

    /// <summary>
    /// One gain or spend. The amounts are truncated, and <paramref name="ExchangeType"/> alone tells the direction.
    /// </summary>
    public readonly record struct TradeEventData(
        string AccountId,
        string CurrencyName,
        int AmountExchanged,
        int AmountAfter,
        TradeEventData.Type ExchangeType,
        RewardMetaData Metadata)
    {
        public enum Type
        {
            Gain = 0,
            Spend = 1,
        }
    }
}
