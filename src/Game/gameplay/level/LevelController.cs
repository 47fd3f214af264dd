/*
 * Carries a run from Start to a single accepted end. A lost run comes in through Fail, a won one
 * through Success, which LevelLogic also calls after the last wave. Both pass TryEndLevel, which
 * saves the wave reached, closes the logic and raises LevelEnded; the outcome's own event, the
 * session record and the end sequence follow. The events and the start time are static, so
 * listeners need no controller instance.
 */
using Metas;

namespace Gameplay;

/// <summary>Owns the outcome of one run: starts it, accepts exactly one end, records it and starts the end sequence.</summary>
public class LevelController
{
    private static double _startTime;

    private readonly WaveController _waves = GameLoop.Module<EnemyModule>().WaveController;

    public LevelController(LevelSession session)
    {
        Session = session;
        Logic = new LevelLogic(_waves, Success);
    }

    public static event Action? LevelStarted;

    /// <summary>Raised before <see cref="LevelFailed"/> or <see cref="LevelSuccess"/>.</summary>
    public static event Action? LevelEnded;

    public static event Action? LevelFailed;

    public static event Action? LevelSuccess;

    public enum LevelFlow
    {
        NotStarted,
        Started,
        HardFail,
        Success,
    }

    /// <summary>Real seconds since the last run started, pauses included.</summary>
    public static float LevelDuration => (float)(FrameTime.UnscaledNow - _startTime);

    public LevelSession Session { get; }

    public LevelLogic Logic { get; }

    public LevelFlow FlowState { get; private set; }

    /// <summary>True once an end has been accepted.</summary>
    public bool IsLevelFlowPending { get; private set; }

    public void Start()
    {
        _startTime = FrameTime.UnscaledNow;
        FlowState = LevelFlow.Started;
        // Comes before Logic.Start, so listeners hear of the run before its first wave is
        // announced.
        LevelStarted?.Invoke();
        Logic.Start();
    }

    public void Fail() => ProcessLevelFail();

    public void Success() => ProcessLevelSuccess();

    public void DebugPlayFail() => ProcessLevelFail();

    public void DebugPlaySuccess() => ProcessLevelSuccess();

    public void Dispose()
    {
        // Unhooks the logic from enemy deaths, which would otherwise still reach it after the run.
        Logic.Dispose();
        AutoPropsHidder.Clear();
    }

    protected virtual void ProcessLevelFail()
    {
        if (!TryEndLevel(LevelFlow.HardFail))
            return;

        LevelFailed?.Invoke();
        CloseSession(LevelResultInfo.ExitResultType.Fail);
        SequenceProvider.LevelFailSequence().Start();
    }

    protected virtual void ProcessLevelSuccess()
    {
        if (!TryEndLevel(LevelFlow.Success))
            return;

        LevelSuccess?.Invoke();
        CloseSession(LevelResultInfo.ExitResultType.Success);
        // Advanced before the end sequence starts, since that sequence goes on to load a level.
        Progression.Level.Increment();
        SequenceProvider.LevelSuccessSequence().Start();
    }

    private bool TryEndLevel(LevelFlow end)
    {
        if (IsLevelFlowPending)
        {
            EngineLog.Warning($"Currently handling level flow {FlowState}, returning... (non critical warning)");
            return false;
        }

        // Set before the events below are raised, so a listener that calls Fail or Success is
        // refused.
        IsLevelFlowPending = true;
        FlowState = end;

        var progression = SaveMaster.GetSave<ProgressionSave>();
        progression.CurrentWorld.SetMaxWaveReached(_waves.SpawnIndex);
        progression.Save();

        // Beating the last wave leaves that wave open, so this call is what reports its WaveEnded.
        Logic.EndLevel(end == LevelFlow.Success ? LevelLogic.EndData.Outcome.Success : LevelLogic.EndData.Outcome.Fail);
        LevelEnded?.Invoke();
        return true;
    }

    private void CloseSession(LevelResultInfo.ExitResultType exit)
    {
        Session.LevelInfo.IsEnded = true;
        Session.ResultInfo.ExitType = exit;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        // Static state outlives each controller, so it is cleared here and not in Dispose.
        LevelStarted = LevelEnded = LevelFailed = LevelSuccess = null;
        _startTime = 0;
    }
}
