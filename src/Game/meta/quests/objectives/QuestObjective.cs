namespace DrumvaleTools.QuestManager;

/// <summary>An objective that works towards a value, and goes on from the saved one after a restart.</summary>
public abstract class QuestObjective<T> : QuestObjectiveBase where T : struct
{
    public T TargetValue;

    protected T _currentValue;

    public override void SetOrCreateObjectiveSave() => _currentValue = Record.TryGetObjectiveSaveData<T>(this, out var record)
        ? record.Data
        : Record.CreateObjectiveSave(QuestId, this, InitialValue());

    protected abstract T InitialValue();

    protected override void OnEnter() => SetOrCreateObjectiveSave();

    /// <summary>For a subclass to call after it has changed the current value.</summary>
    protected void UpdateProgress()
    {
        if (Record.TryGetObjectiveSaveData<T>(this, out var record))
            record.Data = _currentValue;
        Record.Save();
        Updated?.Invoke();
    }
}
