namespace Newel.Desktop;

/// <summary>A rectangle of window pixels, from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The largest portrait picture that fits in the middle of a window.</summary>
    public static PixelArea PortraitIn(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * 9f / 16f)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth * 16f / 9f)));
        return new PixelArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
