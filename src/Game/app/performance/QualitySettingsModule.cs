/*
 * Holds a tier's quality level index and hands it to Display on Apply; Medium defaults to 1, High
 * to 2 and both lower categories to 0.
 */
namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Sets the renderer's quality level.</summary>
public sealed class QualitySettingsModule(PerformanceCategory category) : PerformanceModule
{
    [Serialized]
    private int _qualitySettingsIndex = category switch
    {
        PerformanceCategory.Medium => 1,
        PerformanceCategory.High => 2,
        _ => 0,
    };

    public QualitySettingsModule() : this(PerformanceCategory.High)
    {
    }

    public override void Apply() => Display.QualityLevel = _qualitySettingsIndex;
}
