namespace Newel.Engine;

/// <summary>
/// Pixels for the drawing device. What is painted on it waits, patch by patch, until the device has copied it, and is
/// then let go: the device's copy is the only whole one.
/// </summary>
public sealed class Texture(int width, int height)
{
    private readonly List<TexturePatch> _waiting = [];
    private byte[]? _pixels;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// RGBA with premultiplied alpha, row 0 first, for a texture that is read whole, as a picture of the screen is.
    /// Made on first use; a texture that is only painted on has none.
    /// </summary>
    public byte[] Pixels => _pixels ??= new byte[Width * Height * 4];

    /// <summary>What was painted since the device last copied it, in the order painted.</summary>
    public IReadOnlyList<TexturePatch> Waiting => _waiting;

    public void Paint(TexturePatch patch) => _waiting.Add(patch);

    /// <summary>Called once the device has copied what is waiting, or when it no longer matters.</summary>
    public void ForgetWaiting() => _waiting.Clear();
}
