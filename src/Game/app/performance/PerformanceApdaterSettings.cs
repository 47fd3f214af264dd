/*
 * Stores the performance tiers and, in a parallel array, the settings of each, reached through a
 * static Instance that is looked up on first use. DevicePerformance picks an index by memory from
 * TierDefinition and reads TierSettings at the same index, so both arrays must keep the same
 * length and order. OnLoaded rejects a table that breaks the length rule or is empty, while
 * ResetDefinition and UpdateTierSettings rewrite the arrays.
 */
namespace DrumvaleTools.PerformanceAdapter;

/// <summary>The table of performance tiers, in ascending order, with each tier's settings at the same position.</summary>
public sealed class PerformanceApdaterSettings : SettingsAsset, ILoadHook
{
    /// <summary>
    /// Indexed by the numeric value of PerformanceCategory, so it needs an entry for each category
    /// in enum order: VeryLow takes 500, High 16000.
    /// </summary>
    private static readonly int[] _memoryTreshold = [500, 1024, 4096, 16000];
    private static PerformanceApdaterSettings? _instance;

    public SimulationType SimulateMode;

    [Serialized] private bool _enabled;
    [Serialized] private bool _lowBatterySupport;
    [Serialized] private PerformanceCategory _simulatedCategory;
    [Serialized] private PerformanceTierDefinition[] _tierDefinition = [];
    [Serialized] private PerformanceSettings[] _tierSettings = [];

    public event Action? Changed;

    public enum SimulationType
    {
        None,
        Editor,
        DevelopmentBuild,
    }

    public static PerformanceApdaterSettings? Instance
    {
        get
        {
            // A failed lookup is not remembered: while the asset is missing, each access searches
            // again, logs the error and returns null, which callers must handle.
            _instance ??= Assets.FindResource<PerformanceApdaterSettings>("PerformanceApdaterSettings");
            if (_instance is null)
            {
                EngineLog.Error("[Performance Adapater] You miss the PerformanceApdaterSettings in your project, " +
                                "or it is not located in a resource folder, or it is wrongly named");
            }

            return _instance;
        }
    }

    public bool Enabled => _enabled;

    public bool LowBatterySupport => _lowBatterySupport;

    /// <summary>
    /// The simulated category counts only in Editor mode; None and DevelopmentBuild both give High.
    /// </summary>
    public PerformanceCategory EditorCategory =>
        SimulateMode == SimulationType.Editor ? _simulatedCategory : PerformanceCategory.High;

    public IReadOnlyList<PerformanceTierDefinition> TierDefinition => _tierDefinition;

    public IReadOnlyList<PerformanceSettings> TierSettings => _tierSettings;

    /// <summary>Authoring: replaces the table by the four default tiers.</summary>
    public void ResetDefinition()
    {
        // GetValues returns the categories in ascending numeric order, which gives the tiers the
        // ascending limits that the search in Detect depends on.
        var categories = Enum.GetValues<PerformanceCategory>();
        _tierDefinition = Array.ConvertAll(
            categories,
            category => new PerformanceTierDefinition { Category = category, MemoryInMo = _memoryTreshold[(int)category] });
        _tierSettings = Array.ConvertAll(categories, category => new PerformanceSettings(category));
        Changed?.Invoke();
    }

    /// <summary>Authoring: gives every tier a place for its settings.</summary>
    public void UpdateTierSettings() => Array.Resize(ref _tierSettings, _tierDefinition.Length);

    /// <summary>The device falls into one of the tiers and takes the settings at the same place, so each tier needs its own.</summary>
    void ILoadHook.OnLoaded()
    {
        var node = ContentNode.Of(this);
        // Detect reads index 0 without looking at the count, so an empty table has to be stopped
        // here.
        if (_tierDefinition.Length == 0)
            throw Blamed(node?["_tierDefinition"] ?? node, "names no tier; the device needs one to fall into");
        // With fewer settings than tiers, Detect would index past the end, but only on devices
        // that fall into the later tiers.
        if (_tierSettings.Length != _tierDefinition.Length)
        {
            throw Blamed(
                node?["_tierSettings"] ?? node,
                $"holds the settings of {_tierSettings.Length} tiers, but _tierDefinition names {_tierDefinition.Length}; " +
                "each tier has its settings at the same place");
        }
    }

    /// <summary>
    /// Without a content node to build the error from, a plain FormatException carries the message.
    /// </summary>
    private static Exception Blamed(ContentNode? node, string problem) =>
        node is null ? new FormatException(problem) : node.Error(problem);

    /// <summary>
    /// Forgets the cached asset, so the next access to Instance looks it up again.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _instance = null;
}
