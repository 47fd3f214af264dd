using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.Save;

namespace DrumvaleTools.QuestManager;

/// <summary>The progress of every quest that was ever entered.</summary>
public sealed class QuestSave() : ConfiguredSaveData("quest")
{
    public Dictionary<int, QuestSavedData> ActiveQuestsDictionary = [];

    protected internal override IReadOnlyList<Type> SavedTypes { get; } =
        [typeof(ObjectiveSaveData<bool>), typeof(ObjectiveSaveData<int>)];

    public bool TryGetQuestData(int questId, [NotNullWhen(true)] out QuestSavedData? data) =>
        ActiveQuestsDictionary.TryGetValue(questId, out data);

    public void CreateQuestSaveData(Quest quest) => ActiveQuestsDictionary.Add(quest.Id, new QuestSavedData());

    public bool TryGetObjectiveSaveData(QuestObjectiveBase objective, [NotNullWhen(true)] out ObjectiveSaveDataBase? record)
    {
        record = ActiveQuestsDictionary.GetValueOrDefault(objective.QuestId)?.Objectives
            .Find(saved => saved.ObjectiveID == objective.Id);
        return record != null;
    }

    public bool TryGetObjectiveSaveData<T>(QuestObjectiveBase objective, [NotNullWhen(true)] out ObjectiveSaveData<T>? record) =>
        (record = TryGetObjectiveSaveData(objective, out var untyped) ? untyped as ObjectiveSaveData<T> : null) != null;

    /// <summary>
    /// Adds and writes the objective's record. Without a record for the quest it adds nothing and gives the default.
    /// </summary>
    public T CreateObjectiveSave<T>(int questId, QuestObjectiveBase objective, T initialValue) where T : struct
    {
        if (!TryGetQuestData(questId, out var quest))
            return default;

        // One of another value type would hide the new record, and keep the quest from ever ending.
        quest.Objectives.RemoveAll(record => record.ObjectiveID == objective.Id);
        quest.Objectives.Add(new ObjectiveSaveData<T>(objective.Id, initialValue));
        Save();
        return initialValue;
    }

    public int GetQuestCompletedCount() => ActiveQuestsDictionary.Values.Count(quest => quest.ProgressState.IsCompleted());

    /// <summary>True only while it waits to be consumed.</summary>
    public bool IsQuestCompleted(int questId) =>
        ActiveQuestsDictionary.GetValueOrDefault(questId)?.ProgressState == ProgressState.Completed;

    public int GetQuestObjectivesCountInState(int questId, ProgressState states) =>
        ActiveQuestsDictionary.GetValueOrDefault(questId)?.GetObjectivesCountInState(states) ?? 0;

    public override void ResetData() => ActiveQuestsDictionary = [];

    protected override void OnBeforeLoad()
    {
        base.OnBeforeLoad();
        ResetData();
    }
}
