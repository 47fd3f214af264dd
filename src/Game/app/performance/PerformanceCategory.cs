namespace DrumvaleTools.PerformanceAdapter;

/// <summary>How capable the device is.</summary>
public enum PerformanceCategory
{
    VeryLow,
    Low,
    Medium,
    High,
}
