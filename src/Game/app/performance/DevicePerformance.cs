/*
 * Compares the device's memory with the tier table, keeps the matching tier and settings in static
 * properties, and applies them to the display. DetectAndApply runs the whole path;
 * ApplyGlobalTierSettings can be called with other settings, but only once a tier is detected, or
 * it throws. Applying raises both events, the second of which makes PerformanceSwitcher components
 * adapt, and then sends an analytics event.
 */
using Analytics;

namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Sorts the device into a performance tier by its memory, and applies that tier's display settings.</summary>
public static class DevicePerformance
{
    public static event Action<PerformanceSettings>? PeformanceTierApplied;

    public static event Action<PerformanceTierDefinition>? PeformanceTierChanged;

    public static PerformanceTierDefinition? CurrentTier { get; private set; }

    public static PerformanceSettings? CurrentSettings { get; private set; }

    public static bool IsReady => CurrentTier is not null;

    private static int Memory => DeviceFacts.Current.MemoryMegabytes;

    public static void DetectAndApply()
    {
        Detect();
        if (CurrentSettings is not null)
            ApplyGlobalTierSettings(CurrentSettings);
    }

    public static void Detect()
    {
        // With no table the tier keeps its earlier value, so on a first run IsReady stays false
        // and DetectAndApply applies nothing.
        if (PerformanceApdaterSettings.Instance is not { } table)
            return;

        var index = 0;
        // The last limit exceeded wins, so limits must ascend. With 500, 1024, 4096 and 16000, a
        // device of 3000 passes the first two and gets index 2, while exactly 1024 stays at index
        // 1. The final tier's own limit is not compared: it takes everything above the one before.
        for (var i = 0; i < table.TierDefinition.Count - 1; i++)
        {
            if (Memory > table.TierDefinition[i].MemoryInMo)
                index = i + 1;
        }

        // One index reads both lists, which relies on the table's load check that their lengths
        // match.
        CurrentSettings = table.TierSettings[index];
        CurrentTier = table.TierDefinition[index];
    }

    public static void ApplyGlobalTierSettings(PerformanceSettings settings)
    {
        var tier = CurrentTier ?? throw new InvalidOperationException("No tier has been detected.");
        EngineLog.Info($"[PERFORMANCE] Chose {tier.Category} performance tier, (device memory is {Memory}Mo)" +
                       $"(Simulation Mode = {PerformanceApdaterSettings.Instance?.SimulateMode})");

        settings.Framerate.Apply();
        settings.QualitySettings.Apply();
        settings.Dpi.Apply();

        PeformanceTierApplied?.Invoke(settings);
        PeformanceTierChanged?.Invoke(tier);
        SendTierPerformance(tier.Category);
    }

    public static void SendTierPerformance(PerformanceCategory category) =>
        AnalyticsService.Send("Tier_Performance", new() { ["Memory"] = Memory, ["Category"] = category.ToString() }, "red");

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        PeformanceTierApplied = null;
        PeformanceTierChanged = null;
        CurrentTier = null;
        CurrentSettings = null;
    }
}
