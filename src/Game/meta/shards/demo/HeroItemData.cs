using Metas.Gauges;

namespace Metas.Shardings.Demo;

/// <summary>What one row of the hero list shows, and whom it tells when it is tapped.</summary>
public readonly record struct HeroItemData(
    Action<HeroType>? Selected, HeroType Type, string Name, string Description, Picture Sprite, ShardingProgression Progression);
