/*
 * Turns a price into one rich-text string, a sprite tag and a formatted amount, and writes it to a
 * label. Set wraps its arguments in a Price and goes through SetValue, so an override of SetValue
 * serves both.
 */
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;

namespace UI;

/// <summary>Writes a price as its currency's icon followed by the amount.</summary>
public class CurrencyPriceText : Component, IPriceText
{
    [Serialized] private bool _useSpecificFormat;

    /// <summary>{0} is the icon and {1} the amount.</summary>
    [Serialized] private string _format = "{0}{1}";

    [Serialized] private Label? _text;

    /// <summary>
    /// Looked up on first use and then kept. While no label is found it stays null, and SetValue
    /// writes nothing.
    /// </summary>
    public virtual Label? Text => _text ??= Get<Label>();

    public static string GetSpriteString(CurrencyType currency) =>
        currency.ToCurrency()?.GetSpriteAssetString() ?? "<sprite name=none>";

    public static string GetCurrencyString(float amount, CurrencyType currency) =>
        GetSpriteString(currency) + RichText.GetCurrencyString(amount);

    public virtual void SetValue(IPrice price) => Text?.Text = _useSpecificFormat
        ? string.Format(_format, GetSpriteString(price.Currency), RichText.GetCurrencyString(price.Get()))
        : GetCurrencyString(price.Get(), price.Currency);

    public virtual void Set(int amount, CurrencyType currency) => SetValue(new Price(currency, amount));
}
