namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Which devices belong to a performance category.</summary>
public sealed class PerformanceTierDefinition
{
    public PerformanceCategory Category;

    /// <summary>The largest system memory, in megabytes, that still belongs to this tier.</summary>
    [AtLeast(0)] public int MemoryInMo;
}
