/*
 * Holds shard entries and an authored item count, and names each nested asset by its full type
 * name, so entries of one class share a name.
 */
using DrumvaleTools.Core.Randoms;
using DrumvaleTools.NestedAssets;

namespace Metas.Shardings;

/// <summary>The shards that a drop could offer.</summary>
public sealed class ShardDropChanceSettings : NestedAssetsContainer<ShardItem>
{
    [Serialized] private ModularInt _itemCount;

    public ModularInt ItemCount => _itemCount;

    public override string GetAssetName(ShardItem asset) => $"Shard_{asset.GetType().FullName}";
}
