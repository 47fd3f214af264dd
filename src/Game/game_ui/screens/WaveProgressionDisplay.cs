using Gameplay;
using UI.Gauges;

namespace Menus;

/// <summary>Which wave this is, and how many of its enemies have fallen.</summary>
public sealed class WaveProgressionDisplay : Component
{
    [Serialized] private Label _waveText = null!;
    [Serialized] private SimpleGauge _gauge = null!;

    private WaveController? _waveController;
    private int _currentTotalWaveCount;
    private int _deathCount;

    public void OnWaveStart(WaveController.WaveData? wave)
    {
        if (wave is null || _waveController is null)
        {
            return;
        }

        WriteWave(_waveController.SpawnIndex);
        _deathCount = 0;
        _currentTotalWaveCount = wave.GetWaveCount();
        Refresh();
    }

    public void OnEnemyDie(Enemy enemy)
    {
        _deathCount++;
        Refresh();
    }

    public void Refresh()
    {
        if (_currentTotalWaveCount <= 0)
        {
            _currentTotalWaveCount = _waveController?.LastWave?.GetWaveCount() ?? 0;
        }

        if (_currentTotalWaveCount <= 0)
        {
            EngineLog.Error("still 0");
            return;
        }

        _gauge.UpdateDisplay((float)_deathCount / _currentTotalWaveCount, 0);
    }

    protected override void OnEnable()
    {
        // Screens are made, and briefly active, before any level is loaded.
        _waveController = GameLoop.Modules.Get<EnemyModule>()?.WaveController;
        _waveController?.WaveStarted += OnWaveStart;
        EnemyMaster.EnemyDied += OnEnemyDie;
        _gauge.Init(0, 1);

        // The HUD comes up before the first wave does, and would show where the last run ended until then.
        WriteWave(0);
        OnWaveStart(_waveController?.LastWave);
    }

    protected override void OnDisable()
    {
        _waveController?.WaveStarted -= OnWaveStart;
        EnemyMaster.EnemyDied -= OnEnemyDie;
    }

    private void WriteWave(int index) => _waveText.Text = $"wave {index + 1}/{_waveController?.GetWaveCount()}";
}
