using DrumvaleTools.Core.Interfaces;
using Metas.Gauges;
using Metas.Saves;
using Saves;

namespace Metas.Shardings;

/// <summary>A collectible that gathers shards and is upgraded on request. Every change is saved.</summary>
public class ShardingItem<T> : IIdentifiable<T> where T : struct, Enum
{
    private readonly IdentifiableSaveCollection<ShardData<T>, T> _saveCollection;

    public ShardingItem(
        T id, ProgressionSettings progressionSettings, ShardProperties properties,
        IdentifiableSaveCollection<ShardData<T>, T> saveCollection)
    {
        (Id, Properties, _saveCollection) = (id, properties, saveCollection);
        SaveData = saveCollection.Get(id)!;

        // The curve has no levels to count until it has been precomputed.
        progressionSettings.Precompute();
        SaveData.Level.Max = progressionSettings.GetMaxLevel();
        Progression = new ShardingProgression(SaveData.Xp, SaveData.Level, progressionSettings);
    }

    public event Action<T>? Unlocked;

    /// <summary>Raised with the new level.</summary>
    public event Action<T, int>? Upgraded;

    /// <summary>Raised with the amount gained, if it was saved.</summary>
    public event Action<T, float>? XpGained;

    /// <summary>Raised with false when the item is marked as new.</summary>
    public event Action<T, bool>? Seen;

    public virtual T Id { get; }

    public ShardingProgression Progression { get; }

    public ShardData<T> SaveData { get; }

    public ShardProperties Properties { get; }

    public virtual int GetLevel() => Progression.Level;

    public virtual bool IsUnlocked() => SaveData.IsUnlocked;

    public virtual void Unlock(SourceMetaData source)
    {
        if (IsUnlocked())
            return;

        if (_saveCollection.Unlock(Id))
            Unlocked?.Invoke(Id);
        if (_saveCollection.Notify(Id))
            Seen?.Invoke(Id, false);
        MetaGlobalEvents.FeatureUnlock(new FeatureMetaData(Id.ToString(), GetType().ToString(), source.Id, source.Type));
    }

    /// <summary>A locked item keeps what it gains too, and has it when it is unlocked.</summary>
    public virtual void GainXp(float xp, RewardMetaData metadata)
    {
        if (!IsUnlocked() && Properties.FirstXpUnlockItem)
        {
            EngineLog.Info($"[{GetType()}] {Id} was not unlocked, gaining xp unlocks it !!");
            Unlock(new SourceMetaData($"firstXp_{metadata.SourceId}", metadata.SourceType));
        }

        Progression.Gain(xp, metadata, playAnim: false);

        // Written to the entry itself: the collection takes xp only for unlocked entries, and the xp of a locked one
        // would live in memory only, to be lost at the next load.
        SaveData.Xp = SaveLimits.HoldAmount(Progression.PendingXp);
        SaveData.Save();
        XpGained?.Invoke(Id, xp);
    }

    public void UpgradeLevel()
    {
        if (!Progression.CanLevelup())
            return;

        Progression.Levelup();
        SaveData.Level = Progression.Level;
        SaveData.Save();
        Upgraded?.Invoke(Id, GetLevel());
        MetaGlobalEvents.FeatureUpgrade(GetLevel(), Id.ToString());
    }
}
