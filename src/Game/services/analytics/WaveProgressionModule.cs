/*
 * Sends one event as a wave starts and another as it ends, with steps that count from 1 and a
 * duration cut to a whole number. LevelLogic's events are static, so Dispose must remove the same
 * handlers that Initialise added, or they would go on being called.
 */
using Gameplay;

namespace Analytics;

/// <summary>Reports the start and the end of every wave.</summary>
public sealed class WaveProgressionModule : AnalyticsModule
{
    public override void Initialise()
    {
        LevelLogic.NewWaveStarted += OnWaveStarted;
        LevelLogic.WaveEnded += OnWaveEnded;
    }

    public override void Dispose()
    {
        LevelLogic.NewWaveStarted -= OnWaveStarted;
        LevelLogic.WaveEnded -= OnWaveEnded;
    }

    private static void OnWaveStarted(int index) => Send("gameplay_level_step_start", Step(index));

    private static void OnWaveEnded(LevelLogic.EndData wave) => Send(
        "gameplay_level_step_end",
        Step(wave.Level),
        ("step_duration", (int)wave.Duration),
        ("step_outcome", wave.Result.ToString()));
}
