using Metas.RouletteOffer;

namespace Gameplay.Skills;

/// <summary>A skill on offer. Picking it adds its card to the run's deck.</summary>
public sealed class LevelupOffer(SkillSettings settings) : IOfferEffect
{
    public SkillSettings Settings { get; } = settings;

    public void Apply()
    {
        GameLoop.Module<GameplayPowerupDeckModule>().Add(Settings.Id);
        EngineLog.Info($"Unlock {Settings.Id}");
    }

    public override string ToString() => $"levelup offer: {Settings.PowerType}";
}
