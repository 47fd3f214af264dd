using DrumvaleTools.Core.Save;
using Saves;

namespace Metas.Rewards;

/// <summary>The rewards that have been won but not paid yet.</summary>
public sealed class RewardSave() : ConfiguredSaveData("reward")
{
    public List<RewardBundle> RewardPool = [];

    /// <summary>The id of the latest bundle registered. Ids are never given twice, since the vault may still list one.</summary>
    public long LastBundleId;

    protected internal override IReadOnlyList<Type> SavedTypes { get; } = [typeof(CurrencyReward), typeof(XpReward)];

    public override void ResetData() => (RewardPool, LastBundleId) = ([], 0);

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();

        // The place in the file stays the same until the file is written again, and then the id is written with it.
        for (var index = 0; index < RewardPool.Count; index++)
        {
            if (RewardPool[index].Id == 0)
                RewardPool[index].Id = -(index + 1);
        }

        // An amount outside what a save holds costs neither the other rewards nor itself: it is paid as far as the bound.
        foreach (var consumable in RewardPool.SelectMany(bundle => bundle.Bundle))
            (consumable.Reward as IAmount)?.HoldToSaves();
    }

    protected internal override bool IsPlayable() =>
        RewardPool.SelectMany(bundle => bundle.Bundle).All(consumable => consumable.Reward is IAmount);
}
