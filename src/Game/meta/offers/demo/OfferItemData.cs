namespace Metas.RouletteOffer;

/// <summary>The record of a card in the offer demo.</summary>
public record struct OfferItemData(string Name, string Description, IOfferEffect? Effect) : IOfferData
{
    public Picture? Icon { get; init; }

    public bool IsNew { get; init; }

    public bool IsRv { get; set; }

    public bool IsAvailable { get; set; }
}
