using DrumvaleTools.Core;
using Saves;

namespace DrumvaleTools.Vault;

/// <summary>One balance for each currency, and the only place where a balance changes.</summary>
public sealed class Account
{
    public string Id = "";
    public List<CurrencyItem> Currencies = [];
    public List<RegenCurrencySaveData> RegenCurrencySaves = [];

    public Account(string id)
    {
        Id = id;
        Currencies.AddRange(Vault.Items.Keys.Select(type => new CurrencyItem { Type = type }));
    }

    // For reading a save.
    private Account()
    {
    }

    /// <summary>Raised after a gain or spend with the signed amount and where it happened.</summary>
    /// <remarks>
    /// This and <see cref="Stored"/> are raised guarded: a listener's fault must not cut short the payout it is part of.
    /// </remarks>
    public event Action<CurrencyType, float, Vector3>? Changed;

    /// <summary>Raised with the amount that was to be stored, before any cap.</summary>
    public event Action<CurrencyType, float>? Stored;

    public CurrencyItem? GetItem(CurrencyType currency)
    {
        foreach (var item in Currencies)
        {
            if (item.Type == currency)
                return item;
        }

        return null;
    }

    public float Get(CurrencyType type) => GetItem(type)?.Amount ?? 0f;

    public float Get(Currency currency) => Get(currency.Type);

    public bool Enough(CurrencyType currency, float amount) => amount <= Get(currency);

    public bool CanBuyPrice(IPrice price, int level = -1) => price.Can(this, level);

    public void Gain(CurrencyType currency, float amount, Vector3 position = default)
    {
        Store(currency, Get(currency) + amount);
        TellChanged(currency, amount, position);
    }

    /// <summary>Takes what there is, even when that is less than <paramref name="amount"/>.</summary>
    public void Spend(CurrencyType currency, float amount, Vector3 position = default)
    {
        Store(currency, MathF.Max(Get(currency) - amount, 0f));
        TellChanged(currency, -amount, position);
    }

    public void Store(CurrencyType type, float amount)
    {
        var item = GetItem(type) ?? AddItem(type);
        if (!Vault.Items.TryGetValue(type, out var currency))
        {
            EngineLog.Error($"Cant find currency at index {type}");
            return;
        }

        item.Amount = SaveLimits.HoldAmount(currency?.Cap(amount) ?? amount);
        foreach (var listener in Delegate.EnumerateInvocationList(Stored))
            Guard.Run(() => listener(type, amount));
        Vault.Save();
    }

    /// <summary>Adds the currencies that did not exist yet when this account was saved.</summary>
    public void FillMissingCurrencies()
    {
        foreach (var type in Vault.Items.Keys.Where(type => GetItem(type) == null))
        {
            AddItem(type);
            EngineLog.Info($"[Vault] add new currency {type}");
        }
    }

    private void TellChanged(CurrencyType currency, float amount, Vector3 position)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Changed))
            Guard.Run(() => listener(currency, amount, position));
    }

    private CurrencyItem AddItem(CurrencyType type)
    {
        Currencies.Add(new CurrencyItem { Type = type });
        return Currencies[^1];
    }

    public sealed class CurrencyItem
    {
        public CurrencyType Type;
        public float Amount;
    }

    public sealed class RegenCurrencySaveData
    {
        public CurrencyType CurrencyType;
        public SerializedDate EndRegenTime = new();
    }
}
