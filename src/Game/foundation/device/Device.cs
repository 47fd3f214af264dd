/*
 * Derives pixel density and physical size from the display's figures, and raises OnRatioChanged
 * when the aspect changes. The measures are worked out anew at each reading, while the ratio is
 * stored at creation and compared every frame. The centimetre measure and the choice between phone
 * and tablet both rest on ResolutionDpi.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.Helpers;

/// <summary>The screen's measures, and a notice when its shape changes.</summary>
public sealed class Device : SingletonAutoInitialize<Device>
{
    private const float minTabletDiagonal = 6.5f;
    private const float inchToCm = 2.54f;
    private const float fallbackDpi = 160;

    private static float ratio;

    public static event Action? OnRatioChanged;

    /// <summary>Width over height, as last seen.</summary>
    public static float Ratio => ratio;

    public static float ResolutionDownScale => (float)Display.Width / Display.NativeWidth;

    /// <summary>
    /// The panel's density scaled to the pixels drawn: a 400 dpi panel 1080 wide, drawn at 540,
    /// counts as 200.
    /// </summary>
    public static float ResolutionDpi => ResolutionDownScale * (Display.Dpi > 0 ? Display.Dpi : fallbackDpi);

    public static float PxPerCm => ResolutionDpi / inchToCm;

    public static float FixedTargetDpi => ResolutionDpi / Display.ResolutionScale;

    /// <summary>In pixels.</summary>
    public static float DeviceDiagonal => Display.Size.Length();

    /// <summary>
    /// Pixels over density gives inches: a diagonal of 2000 at 200 dpi is 10 inches, hence a
    /// tablet.
    /// </summary>
    public static bool IsPhone => DeviceDiagonal / ResolutionDpi < minTabletDiagonal;

    public static bool IsTablet => !IsPhone;

    protected override void OnCreate()
    {
        base.OnCreate();
        ratio = Display.Aspect;
    }

    protected override void OnFrame()
    {
        if (Display.Aspect == ratio)
            return;
        // Stored before the event, so that listeners reading Ratio get the new shape.
        ratio = Display.Aspect;
        OnRatioChanged?.Invoke();
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetMetrics()
    {
        ratio = 0;
        OnRatioChanged = null;
    }
}
