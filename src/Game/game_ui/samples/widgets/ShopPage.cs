/*
 * Soft currency comes in through Gain, from the gift button or a watched video, and goes out
 * through the pay buttons. Each button checks the balance and spends the price itself; the page
 * only agrees to the purchase and writes a receipt afterwards.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;
using Metas;

namespace UI.Samples;

/// <summary>Earning and spending: coins that fly into the display, pay buttons, and a rewarded video.</summary>
public sealed class ShopPage : Component
{
    [Serialized] private MenuButton _gift = null!;
    [Serialized] private float _giftAmount;
    [Serialized] private RewardedVideoButton _video = null!;
    [Serialized] private float _videoAmount;
    /// <summary>
    /// Keyed by price, so two buttons cannot have the same amount.
    /// </summary>
    [Serialized] private Dictionary<float, PayCurrencyButton> _buttonsByPrice = [];
    [Serialized] private IntLocalizedVariable _purchases = null!;
    [Serialized] private StringLocalizedVariable _lastItem = null!;
    [Serialized] private PriceLocalizedTextVariable _lastPrice = null!;

    protected override void OnStart()
    {
        _gift.Clicked += () => Gain(_giftAmount, _gift.Rect);
        _video.RvConsumed += wasWatched =>
        {
            if (wasWatched)
            {
                Gain(_videoAmount, _video.Rect);
            }
        };

        foreach (var (amount, button) in _buttonsByPrice)
        {
            // There is nothing to hand over, so the callback simply agrees; without a true answer
            // the button would not spend the price.
            button.Setup(new Price(CurrencyType.Soft, amount), RewardMetaData.None(), static () => true);
            button.AfterBought += () => WriteReceipt(button);
        }
    }

    private static void Gain(float amount, UiRect from)
    {
        // With no account or no trader, nothing is gained and nothing is reported.
        if (AccountType.Global.ToAccount() is { } account && Trader.TrGetTrader(account, out var trader))
        {
            trader.GainCurrency(CurrencyType.Soft, amount, from, RewardMetaData.None());
        }
    }

    private void WriteReceipt(PayCurrencyButton button)
    {
        // Value gives the default until a number is set, so the first purchase shows the default
        // plus one.
        _purchases.SetValue(_purchases.Value() + 1);
        // The item is named after the button's parent object, so each button must have a parent
        // with a name fit to show.
        _lastItem.SetValue(button.Transform.Parent!.Name);
        _lastPrice.SetValue(button.PayingPrice);
    }
}
