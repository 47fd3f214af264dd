using DrumvaleTools.Core.Save;
using Saves;

namespace Metas.Rewards;

/// <summary>The rewards that have been won but not paid yet.</summary>
public sealed class RewardSave : ConfiguredSaveData
{
    public List<RewardBundle> RewardPool = [];

    protected internal override IReadOnlyList<Type> SavedTypes { get; } = [typeof(CurrencyReward), typeof(XpReward)];

    public override void ResetData() => RewardPool = [];

    protected internal override bool IsPlayable() => RewardPool
        .SelectMany(bundle => bundle.Bundle)
        .All(consumable => consumable.Reward is IAmount { Amount: >= 0 and <= SaveLimits.MaxCounter });
}
