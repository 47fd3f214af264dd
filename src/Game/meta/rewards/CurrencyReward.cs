/*
 * Holds an amount that passes through SaveLimits whenever it is built or multiplied, and pays it
 * through the trader, silently or with an animation from a rectangle.
 */
using Saves;

namespace Metas.Rewards;

/// <summary>Currency for the player's wallet. Only the whole part of the amount is paid.</summary>
public sealed class CurrencyReward(CurrencyType currency, float amount, RewardMetaData metadata) : IReward, IAmount, IAutoSource
{
    public RewardMetaData MetaData = metadata;
    public CurrencyType Currency = currency;

    [Serialized]
    public float Amount { get; private set; } = SaveLimits.HoldAmount(amount);

    public ConsumeSource Source => ConsumeSource.Gold;

    public void Multiply(float value) => Amount = SaveLimits.HoldAmount(Amount * value);

    public void HoldToSaves() => Amount = SaveLimits.HoldAmount(Amount);

    /// <summary>
    /// Truncation happens only on paying and Amount keeps its fraction, so 2.5 multiplied by 2 pays
    /// 5, not 4.
    /// </summary>
    public void SilentConsume() => Meta.Trade.GainCurrency(Currency, MathF.Truncate(Amount), MetaData);

    public void AnimatedConsume(UiRect source, Action? callback) =>
        Meta.Trade.GainCurrency(Currency, MathF.Truncate(Amount), source, MetaData, callback);
}
