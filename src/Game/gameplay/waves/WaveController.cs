using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Horalis;

namespace Gameplay;

/// <summary>
/// Plays a world's waves on game time: starts one, releases its groups when they are due, then waits until the level logic
/// sets <see cref="CanSpawnNextWave"/>.
/// </summary>
public sealed class WaveController : IDisposable
{
    private readonly EnemySpawner _spawner;
    private readonly Clock _clock = Horalis.GetOrCreateClock("EnemyWaves", 1);
    private readonly WaveData[] _builtWaveData;
    private readonly RoutineGroup _sendDelayedWaveRoutines = new();
    private double _startTime;
    private bool _isRunning;
    private int _nextWaveIndex;
    private Routine? _updateRoutine;

    public WaveController(WaveSettings settings, EnemySpawner spawner)
    {
        _spawner = spawner;
        _builtWaveData = [.. settings.Items.Select(item => new WaveData(item.Wave))];
        _startTime = _clock.Time;
    }

    public event Action<WaveData>? WaveStarted;

    /// <summary>The index of the wave started last; 0 before the first.</summary>
    public int SpawnIndex { get; private set; }

    public WaveData? LastWave { get; private set; }

    public bool CanSpawnNextWave { get; set; } = true;

    /// <summary>Started waves that still have groups to release.</summary>
    public List<WaveData> CurrentWaves { get; } = [];

    /// <summary>Whether the wave is about to start, is being announced, or has groups or single enemies yet to bring.</summary>
    public bool HasEnemiesToCome =>
        IsNextWaveDue || _sendDelayedWaveRoutines.IsRunning || CurrentWaves.Count > 0 || _spawner.IsSpawning;

    /// <summary>Game seconds since <see cref="Run"/>.</summary>
    public double Timer => _clock.Time - _startTime;

    private bool IsNextWaveDue => CanSpawnNextWave && CanSpawnMoreWaves();

    public bool CanSpawnMoreWaves() => _nextWaveIndex < _builtWaveData.Length;

    public int GetWaveCount() => _builtWaveData.Length;

    public void Run()
    {
        _updateRoutine ??= RoutineService.Start(UpdateEveryFrame());
        _isRunning = true;
        _startTime = _clock.Time;
    }

    /// <summary>Drops whatever the wave in progress has yet to bring. Later waves still run.</summary>
    public void CancelWave()
    {
        _sendDelayedWaveRoutines.StopAll();
        CurrentWaves.Clear();
        _spawner.StopSpawning();
    }

    public void Stop()
    {
        CancelWave();
        _isRunning = false;
    }

    public void Dispose()
    {
        Stop();
        RoutineService.Stop(_updateRoutine);
        _updateRoutine = null;
    }

    /// <param name="dt">Not used: every time is read from the clock.</param>
    public void Update(float dt)
    {
        if (!_isRunning)
            return;

        if (IsNextWaveDue)
            StartNextWave();

        for (var i = CurrentWaves.Count - 1; i >= 0; i--)
            ReleaseDueGroup(CurrentWaves[i]);
    }

    private IEnumerator<Wait> UpdateEveryFrame()
    {
        while (true)
        {
            if (_clock.TimeRate > 0)
                Update(_clock.DeltaTime);

            yield return Wait.Frame;
        }
    }

    private void StartNextWave()
    {
        SpawnIndex = _nextWaveIndex++;
        var wave = LastWave = _builtWaveData[SpawnIndex];
        CanSpawnNextWave = false;
        wave.HasStarted = true;
        WaveStarted?.Invoke(wave);

        if (wave.Notify)
            _sendDelayedWaveRoutines.Delay(wave.NotificationDelay, () => BeginTimeline(wave));
        else
            BeginTimeline(wave);
    }

    private void BeginTimeline(WaveData wave)
    {
        wave.StartTime = Timer;
        CurrentWaves.Add(wave);
    }

    /// <summary>At most one group a frame, which spreads the cost of groups that are due together.</summary>
    private void ReleaseDueGroup(WaveData wave)
    {
        var group = Array.Find(wave.Groups, static group => !group.HasSpawned);
        if (group is null || Timer - wave.StartTime < group.Time)
            return;

        group.HasSpawned = true;
        if (group == wave.Groups[^1])
            CurrentWaves.Remove(wave);

        var startIndex = 0;
        foreach (var item in group.Items)
        {
            Spawn(item, startIndex);
            startIndex += item.Count;
        }
    }

    private void Spawn(SpawnItem item, int startIndex)
    {
        switch (item.TimeMode)
        {
            case SpawnTimeMode.OverTime:
                _spawner.SpawnOvertime(SpawnIndex, item.Enemy, item.Count, item.OverTimeDuration, startIndex);
                break;
            case SpawnTimeMode.Sequential:
                _spawner.SpawnSequential(
                    SpawnIndex, item.Enemy, item.Count, item.SequenceCount, item.SequentialDelay, startIndex);
                break;
            default:
                _spawner.SpawnGroup(SpawnIndex, item.Enemy, item.Count, startIndex);
                break;
        }
    }

    /// <summary>A spawn group as it stands in this run.</summary>
    public sealed class WaveSpawnGroup(SpawnGroupItem authored)
    {
        public float Time { get; } = authored.InternalTime;

        public SpawnItem[] Items { get; } = authored.Group.Items;

        public bool HasBoss { get; } = authored.Group.HasBoss();

        public bool HasSpawned { get; set; }
    }

    /// <summary>A wave as it stands in this run.</summary>
    public sealed class WaveData(SpawnWave authored)
    {
        /// <summary>Sorted by time.</summary>
        public WaveSpawnGroup[] Groups { get; } = SortByTime([.. authored.Groups.Select(item => new WaveSpawnGroup(item))]);

        public bool Notify => authored.SendNotification;

        public float NotificationDelay => authored.NotificationAnticipationDelay;

        public bool HasStarted { get; set; }

        /// <summary>The controller's <see cref="Timer"/> when this wave's timeline began.</summary>
        public double StartTime { get; set; }

        /// <summary>The number of enemies in the wave.</summary>
        public int GetWaveCount() => authored.GetWaveCount();

        private static WaveSpawnGroup[] SortByTime(WaveSpawnGroup[] groups)
        {
            for (var i = 0; i < groups.Length; i++)
            {
                for (var j = i + 1; j < groups.Length; j++)
                {
                    if (groups[j].Time < groups[i].Time)
                        (groups[i], groups[j]) = (groups[j], groups[i]);
                }
            }

            return groups;
        }
    }
}
