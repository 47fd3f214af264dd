/*
 * Follows a run through the events of LevelController and reports it in two ways: through the
 * SDK's level object and as gameplay events with more detail. OnLevelStarted keeps the level
 * object, so that the success or failure handler closes the one that was opened, without looking
 * up the current progression again.
 */
using Drumvale.KarvoSDK;
using Gameplay;
using Metas;

namespace Analytics;

/// <summary>Reports the start and the end of every run.</summary>
public sealed class ProgressionModule : AnalyticsModule
{
    /// <summary>
    /// Null until the first start. An end that arrives before then skips the SDK level but still
    /// sends the gameplay event.
    /// </summary>
    private ILevel? _currentAnalyticsLevel;

    public override void Initialise()
    {
        LevelController.LevelStarted += OnLevelStarted;
        LevelController.LevelSuccess += OnLevelSuccess;
        LevelController.LevelFailed += OnLevelFailed;
    }

    public override void Dispose()
    {
        LevelController.LevelStarted -= OnLevelStarted;
        LevelController.LevelSuccess -= OnLevelSuccess;
        LevelController.LevelFailed -= OnLevelFailed;
    }

    private static void SendLevelEnd(string outcome) =>
        Send("gameplay_level_end", ("level_duration", (int)LevelController.LevelDuration), ("level_outcome", outcome));

    private void OnLevelStarted()
    {
        // Reported levels are one above the stored value, so a current level of 0 gives number 1
        // and the name world_1.
        var number = Progression.Level.Current + 1;
        _currentAnalyticsLevel = DrumvaleSDK.Analytics.GetLevel(number);
        _currentAnalyticsLevel.ProgressionStart();
        Send(
            "gameplay_level_start",
            ("level_name", $"world_{number}"),
            ("level_type", "main"),
            ("level_index", number),
            ("level_difficulty", "default"));
    }

    private void OnLevelSuccess()
    {
        _currentAnalyticsLevel?.ProgressionComplete();
        SendLevelEnd("success");
    }

    private void OnLevelFailed()
    {
        _currentAnalyticsLevel?.ProgressionFailed();
        SendLevelEnd("fail");
    }
}
