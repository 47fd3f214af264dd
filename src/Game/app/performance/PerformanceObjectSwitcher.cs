namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Keeps active only the objects meant for the performance tier, or the last one if none is.</summary>
public sealed class PerformanceObjectSwitcher : PerformanceSwitcher
{
    [Serialized] private ObjectData[] _objectPerTier = [];

    protected override void Apply(PerformanceCategory category)
    {
        foreach (var entry in _objectPerTier)
            entry.Object?.SetActive(entry.Category == category);

        if (!_objectPerTier.Any(entry => entry.Category == category && entry.Object is not null))
            _objectPerTier.LastOrDefault().Object?.SetActive(true);
    }

    /// <summary>The object for one tier.</summary>
    public struct ObjectData
    {
        public PerformanceCategory Category;
        public SceneObject? Object;
    }
}
