using Gameplay;
using Metas;

namespace Newel.Playtest;

/// <summary>Watches the running game, and makes a report of each run that ends.</summary>
public sealed class RunRecorder
{
    /// <summary>How the errors begin that ordinary play logs by design: a shooter dying mid-volley.</summary>
    private static readonly string[] ExpectedErrors = ["actor has become invalid during shooting"];

    private int _cards;
    private int _errorsReported;

    public RunRecorder() => Listen();

    public List<RunReport> Runs { get; } = [];

    public List<LogEntry> Errors { get; } = [];

    public static bool IsUnexpected(LogEntry entry) =>
        entry.IsError && !ExpectedErrors.Any(start => entry.Message.StartsWith(start, StringComparison.Ordinal));

    /// <summary>Listens until the engine shuts down: call again after a restart.</summary>
    public void Listen()
    {
        _cards = 0;
        EngineLog.Logged += OnLogged;
        GameplayPowerupDeckModule.CardPlayed += _ => _cards++;
        LevelController.LevelEnded += OnLevelEnded;
        PoolWatch.Listen();
    }

    private void OnLogged(LogEntry entry)
    {
        if (IsUnexpected(entry))
            Errors.Add(entry);
    }

    private void OnLevelEnded()
    {
        Runs.Add(new RunReport(
            Progression.Level.Current + 1,
            SaveMaster.GetSave<ProgressionSave>().CurrentWorld.Attempt,
            GameLoop.LevelController!.FlowState == LevelController.LevelFlow.Success,
            GameLoop.Module<EnemyModule>().WaveController.SpawnIndex + 1,
            Math.Round(LevelController.LevelDuration, 1),
            _cards,
            Errors.Count - _errorsReported));
        (_cards, _errorsReported) = (0, Errors.Count);
    }
}
