/*
 * Resolves a serialized price setting on request: the pricing mode is tested first, then the type
 * picks between the formula and the stored price.
 */
using DrumvaleTools.Vault;

namespace DrumvaleTools.Meta.Price;

/// <summary>A price setting: free, fixed, or a formula of the level.</summary>
public sealed class PriceField
{
    [Serialized] private PricingMode _pricingMode;
    [Serialized] private PriceType _type;
    [Serialized] private Vault.Price _price;
    [Serialized] private FormulaPrice _formulaPrice;

    public PricingMode PricingMode => _pricingMode;

    public Vault.Price GetPrice(int level = -1)
    {
        // Free ends here too, with a warning and a default price, so read PricingMode before
        // asking.
        if (_pricingMode != PricingMode.GameCurrency)
        {
            EngineLog.Warning($"you are getting the price from a {_pricingMode} pricing");
            return default;
        }

        if (_type == PriceType.Formula)
            return _formulaPrice.ToPrice(level);
        // Level 0 or above only warns, and the fixed price is still returned; the default -1 stays
        // silent.
        if (level >= 0)
            EngineLog.Warning("you try to specify a level for a non leveled price");
        return _price;
    }
}
