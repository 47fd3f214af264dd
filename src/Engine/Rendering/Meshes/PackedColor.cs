/*
 * Packs each channel of a colour into a byte through Color.ToByte; Unpack divides by 255, so 255
 * becomes 1.
 */
namespace Newel.Engine;

/// <summary>A colour in four bytes.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A))
    {
    }

    public Color Unpack() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
