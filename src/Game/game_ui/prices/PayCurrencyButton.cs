/*
 * Sells one thing at one price. Setup stores the reward data and the purchase callback, then
 * SetPrice redraws the text and works out again whether the button can be pressed. A click ends in
 * Buy, or in Refuse with the mode of the test that failed. While enabled, the component listens to
 * its account and refreshes when the balance of its own currency is stored. A change in what
 * AvailableToUse returns is not announced here, so its owner must call RefreshAvailability.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Meta.Price;
using DrumvaleTools.Vault;
using Metas;

namespace UI;

/// <summary>The button that buys with currency. It shows its price and follows its account's balance.</summary>
public sealed class PayCurrencyButton : Component
{
    [Serialized] private AccountType _accountType = AccountType.Global;
    [Serialized] private FailToBuyOptions _cantUseMode = FailToBuyOptions.GraphicModifier;
    [Serialized] private FailToBuyOptions _cantAffordMode = FailToBuyOptions.AnimatedFeedback;
    [Serialized] private AnimatedFeedbackProperties _animatedFeedbackProperties = new();
    [Serialized] private ToggleGraphicsModifier? _graphicModifier;
    [Serialized] private MenuButton? m_button;
    [Serialized] private IPriceText? m_priceText;
    [Serialized] private IRef<IPriceText>? _priceTextRef;
    private bool _isSetup;
    private Tween? _priceColorTween;
    private Func<bool>? _bought;
    private RewardMetaData _rewardMetaData;
    /// <summary>
    /// The account that OnEnable subscribed to, kept so that OnDisable unsubscribes from the same
    /// object even if Account resolves to another one by then.
    /// </summary>
    private Account? _watchedAccount;

    /// <summary>Raised once the price has been paid.</summary>
    public event Action? AfterBought;

    /// <summary>The way to the shop, if the game has one.</summary>
    public static Action? ShopRedirection { get; set; }

    public Price PayingPrice { get; private set; } = new(CurrencyType.Soft, 0);

    /// <summary>An extra test that must pass before anything can be bought.</summary>
    public Func<bool>? AvailableToUse { get; set; }

    public Account? Account => _accountType.ToAccount();
    public MenuButton Button => m_button ?? Get<MenuButton>()!;

    public bool IsInteractable
    {
        get => Button.IsInteractable;
        set => Button.IsInteractable = value;
    }

    private IPriceText? PriceText => m_priceText ?? _priceTextRef?.I ?? FindInChildren<IPriceText>();
    private bool IsUsable => AvailableToUse?.Invoke() ?? true;

    /// <summary><paramref name="onBuy"/> runs before the price is spent, and says whether the purchase goes through.</summary>
    public void Setup(Price price, RewardMetaData rewardMetaData, Func<bool>? onBuy, bool additionalActivationCondition = true)
    {
        (_isSetup, _rewardMetaData, _bought) = (true, rewardMetaData, onBuy);
        SetPrice(price);
        Owner.SetActive(additionalActivationCondition);
    }

    /// <summary>A price that is not in game currency hides the button.</summary>
    public void Setup(
        PriceField field, RewardMetaData rewardMetaData, Func<bool>? onBuy,
        int priceLevel = 0, bool additionalActivationCondition = true)
    {
        bool isCurrency = field.PricingMode == PricingMode.GameCurrency;
        // In another pricing mode the field is not asked for a price: the button keeps the one it
        // has.
        var price = isCurrency ? field.GetPrice(priceLevel) : PayingPrice;
        Setup(price, rewardMetaData, onBuy, isCurrency && additionalActivationCondition);
    }

    public void SetPrice(Price price)
    {
        PayingPrice = price;
        PriceText?.SetValue(price);
        RefreshAvailability();
    }

    public void RegisterOnBuy(Func<bool>? onBuy) => _bought = onBuy;

    public void ClearCallbacks() => _bought = null;

    /// <summary>
    /// An account that cannot be resolved counts as one that cannot pay.
    /// </summary>
    public bool CanAfford() => Account?.CanBuyPrice(PayingPrice) ?? false;

    public bool CanInteractWith() => IsUsable && CanAfford();

    public void RefreshAvailability()
    {
        var (isAffordable, isUsable) = (CanAfford(), IsUsable);
        // A failed test whose mode answers a press keeps the button pressable. With the default
        // modes, too low a balance leaves it interactable with its normal look, so that a press
        // can blink the price, while a failed AvailableToUse disables it and gives it the "off"
        // look. If both fail, it has the "off" look and can still be pressed.
        bool answersRefusal = Fails(FailToBuyOptions.AnimatedFeedback) || Fails(FailToBuyOptions.SendToShop);
        IsInteractable = (isAffordable && isUsable) || answersRefusal;
        _graphicModifier?.Set(!Fails(FailToBuyOptions.GraphicModifier));

        bool Fails(FailToBuyOptions mode) => (!isAffordable && _cantAffordMode == mode) || (!isUsable && _cantUseMode == mode);
    }

    public void TryBuyClick()
    {
        if (!_isSetup)
        {
            EngineLog.Error($"{this} is not setup, you cant use it");
        }

        // Usability comes before the balance, so when both tests fail it is _cantUseMode that
        // decides the reaction.
        if (!IsUsable)
        {
            Refuse(_cantUseMode);
        }
        else if (Account is not { } account || !CanAfford())
        {
            Refuse(_cantAffordMode);
        }
        else if (!Trader.TrGetTrader(account, out var trader))
        {
            EngineLog.Error("cant get trader for Account " + account.Id);
        }
        else
        {
            Buy(trader);
        }
    }

    protected override void OnEnable()
    {
        _watchedAccount = Account;
        _watchedAccount?.Stored += OnStored;
        Button.Clicked += TryBuyClick;
        // Shows the current price again and refreshes, because balance changes went unheard while
        // the component was disabled.
        SetPrice(PayingPrice);
    }

    protected override void OnDisable()
    {
        _watchedAccount?.Stored -= OnStored;
        Button.Clicked -= TryBuyClick;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => ShopRedirection = null;

    private void Buy(Trader trader)
    {
        // Read first: the purchase may well set the button up for the next one.
        var (price, origin) = (PayingPrice, _rewardMetaData);
        // A missing callback, or one that returns false, stops here before anything is spent.
        // AfterBought needs both the callback's consent and a successful spend.
        if (_bought?.Invoke() == true && trader.TrySpendCurrency(price.Currency, price.Get(), origin))
        {
            // What was bought is already saved; quitting now must not give its price back.
            Vault.Flush();
            AfterBought?.Invoke();
        }
    }

    private void Refuse(FailToBuyOptions mode)
    {
        // With no redirection registered, SendToShop falls back to a blink, so the press still
        // gets an answer. None and GraphicModifier do nothing here.
        if (mode == FailToBuyOptions.SendToShop && ShopRedirection is { } goToShop)
        {
            goToShop();
        }
        else if (mode == FailToBuyOptions.SendToShop)
        {
            EngineLog.Warning("no shop redirection registered");
            Blink();
        }
        else if (mode == FailToBuyOptions.AnimatedFeedback)
        {
            Blink();
        }
    }

    private void Blink()
    {
        if (PriceText?.Text is { } text)
        {
            var blink = _animatedFeedbackProperties;
            // A second press can arrive in the middle of a blink. The old tween is stopped and the
            // text put back to white, or the new one would start from a half-blended colour and
            // return to that.
            _priceColorTween?.Kill();
            text.Color = Color.White;
            // One blink takes two loops, there and back, so the even count ends on white. With the
            // defaults a loop lasts 0.3 / 2 = 0.15 seconds and there are 2 * 2 = 4 of them.
            _priceColorTween = text.TweenColor(blink.Color, blink.Duration / blink.Loop).WithLoops(2 * blink.Loop, LoopMode.Yoyo);
        }
    }

    private void OnStored(CurrencyType currency, float amount)
    {
        // A change in another currency cannot alter whether this price is affordable.
        if (currency == PayingPrice.Currency)
        {
            RefreshAvailability();
        }
    }
}
