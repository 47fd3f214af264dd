namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Swaps one of its renderer's materials for the one meant for the performance tier.</summary>
public sealed class PerformanceMaterialSwitcher : PerformanceSwitcher
{
    public int materialIndex;

    [Serialized] private MaterialData[] _materialsPerTier = [];

    protected override void Apply(PerformanceCategory category)
    {
        foreach (var entry in _materialsPerTier)
        {
            if (entry.Category == category && entry.Material is { } material)
                Get<Renderer>()?.Materials[materialIndex] = material;
        }
    }

    /// <summary>The material for one tier.</summary>
    public struct MaterialData
    {
        public PerformanceCategory Category;
        public Material? Material;
    }
}
