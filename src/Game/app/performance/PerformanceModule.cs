namespace DrumvaleTools.PerformanceAdapter;

/// <summary>One display setting that depends on the performance tier.</summary>
public abstract class PerformanceModule
{
    public abstract void Apply();
}
