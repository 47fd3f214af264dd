/*
 * Groups the dpi, frame rate and quality modules of one tier, each starting from the defaults of
 * the given category. The setters replace a whole module, and the display changes only when
 * DevicePerformance calls Apply on each.
 */
namespace DrumvaleTools.PerformanceAdapter;

/// <summary>The display settings of one performance tier.</summary>
public sealed class PerformanceSettings(PerformanceCategory category)
{
    [Serialized] private DpiModule _dpi = new(category);
    [Serialized] private FramerateModule _framerate = new(category);
    [Serialized] private QualitySettingsModule _qualitySettings = new(category);

    /// <summary>
    /// With no category given, the modules start from the High defaults: 300 dpi, 60 frames and
    /// quality index 2.
    /// </summary>
    public PerformanceSettings() : this(PerformanceCategory.High)
    {
    }

    public DpiModule Dpi => _dpi;

    public FramerateModule Framerate => _framerate;

    public QualitySettingsModule QualitySettings => _qualitySettings;

    public void SetDpi(DpiModule dpi) => _dpi = dpi;

    public void SetFramerate(FramerateModule framerate) => _framerate = framerate;

    public void SetQualitySettings(QualitySettingsModule qualitySettings) => _qualitySettings = qualitySettings;
}
