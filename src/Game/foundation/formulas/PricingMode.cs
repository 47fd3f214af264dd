namespace DrumvaleTools.Meta.Price;

/// <summary>Whether something costs anything.</summary>
public enum PricingMode
{
    Free,
    GameCurrency,
}
