namespace Metas.RouletteOffer;

/// <summary>What the panel tells its generator.</summary>
public readonly record struct OfferParameters(bool IsReroll, uint PickIndex = 0);
