namespace Newel.Engine;

/// <summary>Pixels kept in memory; the drawing device copies whatever changed before it next draws with them.</summary>
public sealed class Texture(int width, int height)
{
    private (int Left, int Top, int Right, int Bottom) _dirty = (0, 0, width, height);

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>RGBA with premultiplied alpha. Row 0 lies at texture coordinate v = 0.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void MarkDirty(int x, int y, int width, int height) =>
        _dirty = (
            Math.Min(_dirty.Left, Math.Max(x, 0)),
            Math.Min(_dirty.Top, Math.Max(y, 0)),
            Math.Max(_dirty.Right, Math.Min(x + width, Width)),
            Math.Max(_dirty.Bottom, Math.Min(y + height, Height)));

    /// <summary>Gives the region changed since the last call, if any, and forgets it.</summary>
    public bool TakeDirty(out (int X, int Y, int Width, int Height) region)
    {
        region = (_dirty.Left, _dirty.Top, _dirty.Right - _dirty.Left, _dirty.Bottom - _dirty.Top);
        _dirty = (Width, Height, 0, 0);
        return region is { Width: > 0, Height: > 0 };
    }
}
