/*
 * Makes a new XpReward from one authored amount at each call, whatever index the pack was asked
 * for.
 */
using Saves;

namespace Metas.Rewards;

/// <summary>A fixed amount of experience.</summary>
public sealed class XpPackItem : RewardPackItem, IPackItem
{
    [Serialized, Within(0, SaveLimits.MaxAmount)] private float _amount;

    public override RewardType Type => RewardType.Xp;

    public IReward ToReward(RewardMetaData meta) => new XpReward(_amount, meta);
}
