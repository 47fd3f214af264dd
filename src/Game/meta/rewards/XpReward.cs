using Saves;

namespace Metas.Rewards;

/// <summary>Experience as a reward. The game has no experience of its own to add it to, so paying it changes nothing.</summary>
public sealed class XpReward(float amount, RewardMetaData metadata) : IReward, IAmount
{
    public RewardMetaData MetaData = metadata;

    [Serialized]
    public float Amount { get; private set; } = SaveLimits.HoldAmount(amount);

    public void Multiply(float value) => Amount = SaveLimits.HoldAmount(Amount * value);

    public void HoldToSaves() => Amount = SaveLimits.HoldAmount(Amount);

    public void SilentConsume()
    {
    }

    public void AnimatedConsume(UiRect source, Action? callback) => callback?.Invoke();
}
