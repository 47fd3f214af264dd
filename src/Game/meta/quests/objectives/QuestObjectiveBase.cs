namespace DrumvaleTools.QuestManager;

/// <summary>
/// One thing to do in a quest. It listens to the game only between <see cref="OnEnter"/> and <see cref="OnExit"/>.
/// </summary>
public abstract class QuestObjectiveBase : QuestElement, ILoadHook
{
    public int QuestId;

    public static event Action<QuestObjectiveBase, ProgressState>? ProgressUpdated;

    /// <summary>Whether it has been entered in this run of the app, and not left since.</summary>
    public bool IsEntered { get; private set; }

    /// <summary>Whether it was entered while it was not valid, and so does not listen.</summary>
    public bool IsSuspended { get; private set; }

    public abstract float CurrentProgress { get; }

    public abstract float TargetProgress { get; }

    public abstract float NormalizedProgress { get; }

    internal bool IsDueToBeConsumed => GetProgressState() == ProgressState.Completed && !WaitsToBeClaimed;

    private ObjectiveSaveDataBase? Saved => Record.TryGetObjectiveSaveData(this, out var record) ? record : null;

    public virtual void OnLoaded() => (IsEntered, IsSuspended) = (false, false);

    public override ProgressState GetProgressState() => Saved?.ProgressState ?? ProgressState.NotEntered;

    public abstract bool IsValid();

    public abstract string GetDescription();

    public abstract Picture? GetSprite();

    public virtual void SetOrCreateObjectiveSave()
    {
    }

    public void Enter()
    {
        if (IsEntered)
            return;

        EngineLog.Info($"-- Enter objective {Id} of type {GetType()}");
        IsEntered = true;
        if (Saved?.ProgressState == ProgressState.NotEntered)
        {
            ProgressUpdated?.Invoke(this, ProgressState.InProgress);
            SetProgressState(ProgressState.InProgress);
            Record.Save();
        }

        Entered?.Invoke();
        if (RefreshAndTestValidity())
            OnEnter();
    }

    public void ForceComplete() => Complete();

    /// <summary>Starts or stops listening, and nothing else.</summary>
    public void Toggle(bool value)
    {
        if (value)
            OnEnter();
        else
            OnExit();
    }

    public bool RefreshAndTestValidity() => !(IsSuspended = !IsValid());

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit() => IsEntered = false;

    /// <summary>For a subclass to call when its target is reached.</summary>
    protected virtual void Complete()
    {
        OnExit();
        SetProgressState(ProgressState.Completed);
        ProgressUpdated?.Invoke(this, ProgressState.Completed);
        Completed?.Invoke();
        if (!WaitsToBeClaimed)
            Consume();
        Record.Save();
    }

    protected sealed override void SetProgressState(ProgressState state) => Saved?.ProgressState = state;

    protected sealed override void AnnounceConsumed()
    {
        Consumed?.Invoke();
        ProgressUpdated?.Invoke(this, ProgressState.CompletedAndConsumed);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => ProgressUpdated = null;
}
