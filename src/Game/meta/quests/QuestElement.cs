using Metas;
using Metas.Rewards;

namespace DrumvaleTools.QuestManager;

/// <summary>
/// What quests and their objectives share: a state in the quest save, and a reward that is paid when they are consumed.
/// </summary>
public abstract class QuestElement : SettingsAsset, IHaveProgress, IHaveConsumableReward
{
    public int Id;
    public bool HasReward;

    public virtual Action? Entered { get; set; }

    public virtual Action? Updated { get; set; }

    public virtual Action? Completed { get; set; }

    public virtual Action? Consumed { get; set; }

    [Serialized]
    public virtual RewardGainMode GainMode { get; set; }

    [Serialized]
    public virtual RewardPack? RewardPack { get; set; }

    protected static QuestSave Record => SaveMaster.GetSave<QuestSave>();

    protected bool WaitsToBeClaimed => HasReward && GainMode == RewardGainMode.Manual;

    public abstract ProgressState GetProgressState();

    public virtual List<IReward> GetRewardsData() => RewardPack?.GetRewards(RewardMetaData.None()) ?? [];

    /// <param name="callback">Runs when the reward has been shown; never without a reward.</param>
    public virtual void Consume(bool isRv = false, float multiplier = 1f, UiRect? source = null, Action? callback = null)
    {
        if (HasReward)
        {
            var rewards = GetRewardsData();
            foreach (var amount in rewards.OfType<IAmount>())
                amount.Multiply(multiplier);
            RewardManager.Register(rewards.Select(reward => new RewardConsumable(reward)));
        }

        SetProgressState(ProgressState.CompletedAndConsumed);
        Record.Save();
        AnnounceConsumed();
        if (HasReward)
            RewardManager.ConsumeInParallel(ConsumeLocation.Any, callback);
    }

    /// <summary>Changes the save record, when there is one, without writing it.</summary>
    protected abstract void SetProgressState(ProgressState state);

    protected abstract void AnnounceConsumed();
}
