namespace DrumvaleTools.QuestManager;

/// <summary>The saved state of one quest.</summary>
public sealed class QuestSavedData
{
    public ProgressState ProgressState = ProgressState.InProgress;
    public List<ObjectiveSaveDataBase> Objectives = [];

    public bool AllObjectivesAreConsumed() =>
        Objectives.All(record => record.ProgressState == ProgressState.CompletedAndConsumed);

    /// <summary>Counts the objectives whose state shares a bit with <paramref name="states"/>.</summary>
    public int GetObjectivesCountInState(ProgressState states) =>
        Objectives.Count(record => (record.ProgressState & states) != 0);
}
