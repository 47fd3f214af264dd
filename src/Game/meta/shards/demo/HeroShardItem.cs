using Metas.Saves;

namespace Metas.Shardings.Demo;

/// <summary>A hero that levels up with shards.</summary>
public sealed class HeroShardItem(
    HeroSettings settings, ShardProperties properties, IdentifiableSaveCollection<ShardData<HeroType>, HeroType> saveCollection)
    : ShardingItem<HeroType>(settings.Type, settings.Progression, properties, saveCollection)
{
    public HeroSettings Settings { get; } = settings;

    /// <summary>For whoever equips the hero to raise. The sample never does.</summary>
    public Action<HeroType>? Equipped { get; set; }
}
