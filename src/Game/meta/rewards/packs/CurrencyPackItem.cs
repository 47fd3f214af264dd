/*
 * Makes a new CurrencyReward from one authored currency and amount at each call, whatever index
 * the pack was asked for.
 */
using Saves;

namespace Metas.Rewards;

/// <summary>A fixed amount of currency.</summary>
public sealed class CurrencyPackItem : RewardPackItem, IPackItem, ICurrencyPack
{
    [Serialized] private CurrencyType _currency;
    [Serialized, Within(0, SaveLimits.MaxAmount)] private float _amount;

    public override RewardType Type => RewardType.Currency;

    public float GetAmount() => _amount;

    public IReward ToReward(RewardMetaData meta) => new CurrencyReward(_currency, _amount, meta);
}
