/*
 * Turns a tier's dpi into a resolution scale relative to REF_DPI; the category passed in only
 * picks the default values.
 */
namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Scales the resolution that the game is drawn at.</summary>
public sealed class DpiModule(PerformanceCategory category) : PerformanceModule
{
    public const float REF_DPI = 300;

    [Serialized, AtLeast(0)] private int _dpi = DefaultFor(category);

    public DpiModule() : this(PerformanceCategory.High)
    {
    }

    [Serialized] public bool _overrideDpiForIos { get; private set; }

    [Serialized] public int _iosDpi { get; private set; } = DefaultFor(category);

    /// <summary>
    /// Medium's default of 270 gives a scale of 0.9, and High's 300 gives 1.
    /// </summary>
    public override void Apply() => Display.ResolutionScale = _dpi / REF_DPI;

    private static int DefaultFor(PerformanceCategory category) => category switch
    {
        PerformanceCategory.VeryLow => 230,
        PerformanceCategory.Low => 250,
        PerformanceCategory.Medium => 270,
        PerformanceCategory.High => 300,
        _ => 290,
    };
}
