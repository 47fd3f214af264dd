namespace Metas.RouletteOffer;

/// <summary>A reward of the offer demo, which only says that it was applied.</summary>
public sealed class OfferObject(string name) : IOfferEffect
{
    public string Name = name;

    public void Apply() => EngineLog.Info($"Apply {Name}");
}
