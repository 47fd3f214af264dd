/*
 * Runs one quest from entry to reward, with its progress kept in the quest save rather than in the
 * asset. Enter creates missing records, listens to the objectives and starts them as the unlock
 * type says. Each completed objective moves CurrentObjective on; each consumed one checks whether
 * all are consumed, which ends the quest. QuestManager calls Enter and learns of the end through
 * ConsumedWithInstance.
 */
using DrumvaleTools.Core;

namespace DrumvaleTools.QuestManager;

/// <summary>Objectives that are entered once some conditions hold. It is done when all of them have been consumed.</summary>
public class Quest : QuestElement
{
    public Tag Tag;
    public QuestConditionContainer? ConditionsContainer;
    public QuestObjectivesContainer? ObjectivesContainer;
    public ObjectivesUnlocking ObjectivesUnlockType;

    public event Action<Quest>? ConsumedWithInstance;

    public enum ObjectivesUnlocking
    {
        InOrder = 0,

        /// <summary>Something else enters them.</summary>
        Manual = 1,
        AllAtOnce = 2,
    }

    public QuestObjectiveBase? CurrentObjective { get; private set; }

    public IReadOnlyList<QuestCondition?> EnterConditions => ConditionsContainer?.NestedAssets ?? [];

    public IReadOnlyList<QuestObjectiveBase> Objectives => ObjectivesContainer?.NestedAssets ?? [];

    /// <summary>
    /// Null until Enter has created the record; until then the state reads as NotEntered and
    /// SetProgressState does nothing.
    /// </summary>
    private QuestSavedData? Saved => Record.TryGetQuestData(Id, out var data) ? data : null;

    public override ProgressState GetProgressState() => Saved?.ProgressState ?? ProgressState.NotEntered;

    /// <summary>
    /// An empty condition slot counts as met, and so does an empty list. A quest in progress passes
    /// too; QuestManager's active pool is what stops a second entry.
    /// </summary>
    public bool CanEnter() => !this.IsCompleted() && EnterConditions.All(condition => condition?.IsFulFilled() != false);

    public QuestObjectiveBase? GetObjectiveById(int id) => Objectives.FirstOrDefault(objective => objective.Id == id);

    internal void Enter()
    {
        if (Saved == null)
            Record.CreateQuestSaveData(this);

        // Also on coming back: the app may have ended between two of these writes.
        foreach (var objective in Objectives)
            objective.SetOrCreateObjectiveSave();

        Entered?.Invoke();
        // Listening starts before any objective is entered, so one that completes at once is still
        // heard.
        foreach (var objective in Objectives)
        {
            objective.Completed += OnObjectiveCompleted;
            objective.Consumed += OnObjectiveConsumed;
        }

        // Nothing has just completed here; the call picks the first unfinished objective, and
        // InOrder also enters it.
        if (ObjectivesUnlockType != ObjectivesUnlocking.Manual)
            OnObjectiveCompleted();
        if (ObjectivesUnlockType == ObjectivesUnlocking.AllAtOnce)
        {
            foreach (var objective in Objectives.Where(objective => !objective.IsCompleted()))
                objective.Enter();
        }

        // Or between completing an objective and consuming it, or the quest: either would leave the quest active for ever.
        foreach (var objective in Objectives.Where(objective => objective.IsDueToBeConsumed))
            objective.Consume();
        // Consuming the last objective above may already have ended the quest through its event,
        // and the completed check keeps it from ending twice.
        if (Objectives.Count > 0 && !this.IsCompleted())
            OnObjectiveConsumed();
    }

    internal void Exit()
    {
        foreach (var objective in Objectives)
        {
            objective.Completed -= OnObjectiveCompleted;
            objective.Consumed -= OnObjectiveConsumed;
        }
    }

    protected override void SetProgressState(ProgressState state) => Saved?.ProgressState = state;

    protected override void AnnounceConsumed()
    {
        // QuestManager hears this first, so the quest has left the active pool before the Consumed
        // handlers run.
        ConsumedWithInstance?.Invoke(this);
        Consumed?.Invoke();
    }

    /// <summary>
    /// Follows the order of the saved records: with Completed, InProgress, NotEntered it returns
    /// the second. Null when all are completed or the id matches no objective.
    /// </summary>
    private QuestObjectiveBase? FindNextObjectiveInProgress() =>
        Saved?.Objectives.Find(record => !record.ProgressState.IsCompleted()) is { } next
            ? GetObjectiveById(next.ObjectiveID)
            : null;

    private void OnObjectiveCompleted()
    {
        CurrentObjective = FindNextObjectiveInProgress();
        if (ObjectivesUnlockType == ObjectivesUnlocking.InOrder)
            CurrentObjective?.Enter();
    }

    private void OnObjectiveConsumed()
    {
        if (Saved?.AllObjectivesAreConsumed() != true)
            return;

        CurrentObjective = null;
        Completed?.Invoke();
        // A reward to be claimed by hand leaves the quest at Completed until something calls
        // Consume.
        if (WaitsToBeClaimed)
            SetProgressState(ProgressState.Completed);
        else
            Consume();
        // SetProgressState only changes the record, so the Completed state needs this write.
        Record.Save();
        Exit();
    }
}
