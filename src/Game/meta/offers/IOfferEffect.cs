namespace Metas.RouletteOffer;

/// <summary>What taking an offer does.</summary>
public interface IOfferEffect
{
    void Apply();
}
