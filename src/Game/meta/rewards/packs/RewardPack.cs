/*
 * Turns authored entries into rewards, wraps them in a bundle for one location, and can hand that
 * bundle to RewardManager. Each path starts at GetRewards, which asks fixed entries without an
 * index and numerable ones with it, and drops amounts of 0 or less. The three register methods
 * differ only in how the payout is started: in order, in parallel or silently.
 */
using DrumvaleTools.NestedAssets;

namespace Metas.Rewards;

/// <summary>An authored list of things to win, some of which may depend on an index such as the wave reached.</summary>
public sealed class RewardPack : NestedAssetsContainer<RewardPackItem>
{
    public override string GetAssetName(RewardPackItem asset) => $"{asset.Type}";

    /// <summary>New rewards, without those that would give nothing.</summary>
    public List<IReward> GetRewards(RewardMetaData meta, int index = 0) =>
    [
        .. NestedAssets
            .Select(item => (item as IPackItem)?.ToReward(meta) ?? (item as INumerablePackItem)?.ToReward(index, meta))
            .OfType<IReward>()
            .Where(reward => reward is not IAmount { Amount: <= 0 }),
    ];

    /// <summary>
    /// Without a source rect each consumable is given null, which is what the register methods
    /// below do.
    /// </summary>
    public RewardBundle ToRewardBundle(
        ConsumeLocation location, RewardMetaData meta, int index = 0, UiRect? sourceTransform = null) =>
        new(GetRewards(meta, index).Select(reward => new RewardConsumable(reward, sourceTransform)), location);

    public RewardBundle ToRewardBundle(
        ConsumeLocation location, RewardMetaData meta, ConsumeSource consumeSource, int index = 0) =>
        new(GetRewards(meta, index).Select(reward => new RewardConsumable(reward, consumeSource)), location);

    public Task RegisterAndConsumeInOrder(ConsumeLocation location, RewardMetaData meta, int index = 0)
    {
        // The consume call is told only the location, not the bundle, so Register has to come
        // first.
        RewardManager.Register(ToRewardBundle(location, meta, index));
        return RewardManager.ConsumeInOrder(location);
    }

    public Task RegisterAndConsumeInParallel(ConsumeLocation location, RewardMetaData meta, int index = 0)
    {
        RewardManager.Register(ToRewardBundle(location, meta, index));
        return RewardManager.ConsumeInParallel(location);
    }

    public void RegisterAndSilentConsume(ConsumeLocation location, RewardMetaData meta, int index = 0)
    {
        RewardManager.Register(ToRewardBundle(location, meta, index));
        RewardManager.ForceSilentConsume(location);
    }
}
