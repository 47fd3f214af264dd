/*
 * Copies the FPS helper's ready-made text into the label on each frame, formatting nothing here.
 */
using DrumvaleTools.Core.Helpers;

namespace DrumvaleTools.MobileDebugger;

/// <summary>Shows the measured frame rate.</summary>
public sealed class FpsLabel : Component
{
    [Serialized] private Label _label = null!;

    protected override void OnFrame() => _label.Text = FPS.GetFPSToTstring;
}
