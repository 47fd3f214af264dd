namespace Newel.Engine;

/// <summary>A colour in four bytes.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A))
    {
    }

    public Color Unpack() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    internal static byte ToByte(float share) => (byte)((Math.Clamp(share, 0f, 1f) * 255f) + 0.5f);
}
