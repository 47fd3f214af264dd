namespace Metas.RouletteOffer;

/// <summary>What a generator answers: the records to show, in order.</summary>
public readonly record struct OfferData<T>(IEnumerable<T> List);
