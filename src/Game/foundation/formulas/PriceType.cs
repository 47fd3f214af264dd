namespace DrumvaleTools.Meta.Price;

/// <summary>Whether a price is fixed or depends on a level.</summary>
public enum PriceType
{
    Simple,
    Formula,
}
