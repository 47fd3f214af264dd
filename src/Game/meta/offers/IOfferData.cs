namespace Metas.RouletteOffer;

/// <summary>The record behind one offer card.</summary>
public interface IOfferData
{
    IOfferEffect? Effect { get; }

    /// <summary>Whether the card can only be taken for a rewarded video.</summary>
    bool IsRv { get; set; }

    bool IsAvailable { get; set; }
}
