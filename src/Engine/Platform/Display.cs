namespace Newel.Engine;

/// <summary>
/// The picture the game is shown in, and the game's wishes for how it is drawn. The window writes the first and reads the second.
/// </summary>
public static class Display
{
    public const int NeverSleep = -1;
    public const int SystemSleep = -2;

    /// <summary>In pixels, without the bars that a window of another shape has beside the picture.</summary>
    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The width before any resolution scaling. Only the world is ever scaled, so this is the picture's own.</summary>
    public static int NativeWidth => Width;

    /// <summary>The part of the picture that no notch or rounded corner covers, in pixels.</summary>
    public static Area SafeArea { get; private set; }

    /// <summary>Pixels per inch, or 0 when the machine does not say.</summary>
    public static float Dpi { get; private set; }

    public static int TargetFrameRate { get; set; }

    /// <summary>From 0, the plainest, to 2.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>The share of the full resolution at which the world may be drawn.</summary>
    public static float ResolutionScale { get; set; }

    /// <summary><see cref="NeverSleep"/> or <see cref="SystemSleep"/>.</summary>
    public static int SleepTimeout { get; set; }

    public static void Resize(int width, int height, float dpi = 0, Area? safeArea = null)
    {
        // A minimised window may report no size at all, and everything divides by it.
        if (width <= 0 || height <= 0)
            return;

        (Width, Height, Dpi, SafeArea) = (width, height, dpi, safeArea ?? new Area(0, 0, width, height));
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        TargetFrameRate = 60;
        QualityLevel = 2;
        ResolutionScale = 1;
        SleepTimeout = SystemSleep;
        Resize(Runtime.Machine.DisplaySize.Width, Runtime.Machine.DisplaySize.Height);
    }
}
