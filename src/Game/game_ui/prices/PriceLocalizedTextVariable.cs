/*
 * Joins the amount and the icon in the opposite order to CurrencyPriceText and hands the string to
 * the inherited SetValue, which stores it and refreshes the localized label. Until a price is set,
 * the text is _startValue in soft currency.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;

namespace UI;

/// <summary>A price for a localized text: the amount, followed by its currency's icon.</summary>
public sealed class PriceLocalizedTextVariable : LocalizedTextVariable<string>, IPriceText
{
    [Serialized] private int _startValue;
    [Serialized] private Label? _text;

    /// <summary>
    /// SetValue does not write here; PayCurrencyButton uses this label to blink the price.
    /// </summary>
    public Label? Text => _text ??= Get<Label>();

    public static string GetCurrencyString(float amount, CurrencyType currency) =>
        RichText.GetCurrencyString(amount) + CurrencyPriceText.GetSpriteString(currency);

    public void SetValue(IPrice price) => SetValue(GetCurrencyString(price.Get(), price.Currency));

    public void Set(int amount, CurrencyType currency) => SetValue(GetCurrencyString(amount, currency));

    protected override string GetDefaultValue() => GetCurrencyString(_startValue, CurrencyType.Soft);
}
