namespace DrumvaleTools.PerformanceAdapter;

/// <summary>A component that adapts its object to the performance tier, as soon as that is known.</summary>
public abstract class PerformanceSwitcher : Component
{
    protected abstract void Apply(PerformanceCategory category);

    protected override void OnStart()
    {
        if (DevicePerformance.CurrentTier is { } tier)
            OnTierChanged(tier);

        DevicePerformance.PeformanceTierChanged += OnTierChanged;
    }

    protected override void OnDestroy() => DevicePerformance.PeformanceTierChanged -= OnTierChanged;

    private void OnTierChanged(PerformanceTierDefinition tier) => Apply(tier.Category);
}
