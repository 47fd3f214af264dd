using Metas.RouletteOffer;

namespace Gameplay.Skills;

/// <summary>One card on the skill offer screen.</summary>
public record struct OfferItemData : IOfferData
{
    public string Name { get; set; }

    public string Description { get; set; }

    public Picture? Icon { get; set; }

    /// <summary>Seconds until the card bumps, so that the cards bump one after another.</summary>
    public float BumpDelay { get; set; }

    public IOfferEffect Effect { get; set; }

    public bool IsNew { get; set; }

    public bool IsRv { get; set; }

    public bool IsAvailable { get; set; }

    public override readonly string ToString() => Name;
}
