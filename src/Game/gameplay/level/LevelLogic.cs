namespace Gameplay;

/// <summary>
/// The wave-by-wave rules of a run: when a wave is over, the chest and skill choice that follow it, and the win after the last.
/// </summary>
public sealed class LevelLogic : IDisposable
{
    private readonly WaveController _waveController;
    private readonly EnemyModule _enemyModule = GameLoop.Module<EnemyModule>();
    private readonly Action _ended;
    private double _lastWaveStartTime;
    private bool _isInWave;
    private bool _isLevelOver;

    /// <param name="ended">Called when the last wave is beaten.</param>
    public LevelLogic(WaveController waveController, Action ended)
    {
        _waveController = waveController;
        _ended = ended;
        EnemyMaster.EnemyDied += OnEnemyDeath;
    }

    /// <summary>The index of the wave that begins.</summary>
    public static event Action<int>? NewWaveStarted;

    /// <summary>Raised once for each <see cref="NewWaveStarted"/>.</summary>
    public static event Action<EndData>? WaveEnded;

    public void Start() => BeginWave(_waveController.SpawnIndex);

    /// <summary>Reports the end of the wave in progress, if there is one.</summary>
    public void TriggerEnd(EndData.Outcome outcome)
    {
        if (!_isInWave)
            return;

        _isInWave = false;
        WaveEnded?.Invoke(new EndData(_waveController.SpawnIndex, (float)(FrameTime.UnscaledNow - _lastWaveStartTime), outcome));
    }

    /// <summary>Ends the wave in progress, and makes sure that no chest or skill choice starts another.</summary>
    public void EndLevel(EndData.Outcome outcome)
    {
        _isLevelOver = true;
        TriggerEnd(outcome);
    }

    public void Dispose()
    {
        _isLevelOver = true;
        EnemyMaster.EnemyDied -= OnEnemyDeath;
    }

    private void BeginWave(int index)
    {
        _isInWave = true;
        _lastWaveStartTime = FrameTime.UnscaledNow;
        NewWaveStarted?.Invoke(index);
    }

    private void OnEnemyDeath(Enemy enemy)
    {
        if (_isInWave && (enemy.IsBoss || (_enemyModule.AreAllEnemiesDead() && !_waveController.HasEnemiesToCome)))
            OnWaveEnd();
    }

    private void OnWaveEnd()
    {
        _waveController.CancelWave();
        if (_waveController.CanSpawnMoreWaves())
        {
            TriggerEnd(EndData.Outcome.Success);
            GameLoop.Module<LevelEventModule>().SpawnChest().Initialise(OnChestOpened);
        }
        else
        {
            _ended();
        }
    }

    private void OnChestOpened()
    {
        if (_isLevelOver)
            return;

        var choice = SequenceProvider.PowerUpSequence();
        choice.End += AfterPowerUpChoice;
        choice.Start();
    }

    private void AfterPowerUpChoice()
    {
        // Ailments burn on during the choice, so the hero may have died meanwhile.
        if (_isLevelOver)
            return;

        GameLoop.Player?.Mover.Speed.SetNormalizeValue(1);
        _waveController.CanSpawnNextWave = true;
        BeginWave(_waveController.SpawnIndex + 1);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        NewWaveStarted = null;
        WaveEnded = null;
    }

    /// <summary>How a wave ended.</summary>
    /// <param name="Level">The wave's index.</param>
    /// <param name="Duration">Real seconds since the wave began.</param>
    public readonly record struct EndData(int Level, float Duration, EndData.Outcome Result)
    {
        public enum Outcome
        {
            Fail,
            Success,
        }
    }
}
