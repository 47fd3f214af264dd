/*
 * Holds a tier's target frame rate, by default 30 for the two lowest categories and 60 otherwise,
 * and hands it to Display on Apply.
 */
namespace DrumvaleTools.PerformanceAdapter;

/// <summary>Sets the target frame rate.</summary>
public sealed class FramerateModule(PerformanceCategory category) : PerformanceModule
{
    [Serialized, AtLeast(0)] private int _framerate = category is PerformanceCategory.VeryLow or PerformanceCategory.Low ? 30 : 60;

    public FramerateModule() : this(PerformanceCategory.High)
    {
    }

    public override void Apply() => Display.TargetFrameRate = _framerate;
}
