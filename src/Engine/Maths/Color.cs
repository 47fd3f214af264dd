/*
 * Holds a colour as four floats, which the operators may push outside 0 to 1 because they do not
 * clamp. Content comes in through Read, which gives a scalar to TryParse and takes a list as three
 * or four numbers. ToHex and ToHexWithAlpha go the other way through ToByte, which clamps and
 * rounds each part to 8 bits.
 */
using System.Globalization;

namespace Newel.Engine;

/// <summary>A colour with straight alpha, each part normally from 0 to 1. In content: <c>'#ff8800'</c> or a list.</summary>
public record struct Color : IContentValue<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f) => (R, G, B, A) = (r, g, b, a);

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from * (1f - t) + to * t;

    /// <summary>Reads <c>#rgb</c>, <c>#rgba</c>, <c>#rrggbb</c> or <c>#rrggbbaa</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Bits in each part: one hex digit in the short forms, two in the long. Dividing by full,
        // 15 or 255, makes both f and ff exactly 1.
        var width = digits.Length <= 4 ? 4 : 8;
        var full = (1u << width) - 1;
        // Three or six digits carry no alpha, so an opaque one is appended below them: #f80
        // becomes 0xF80F, and part 0 is alpha in every form.
        if (digits.Length % 3 == 0)
            bits = bits << width | full;

        color = new Color(Part(3), Part(2), Part(1), Part(0));
        return true;

        // Parts count from the lowest bits: in 0xF80F, Part(2) shifts by 8 and masks to 8, giving
        // 8 / 15.
        float Part(int index) => (bits >> index * width & full) / (float)full;
    }

    public static Color Read(ContentNode node)
    {
        if (node.IsScalar)
            return TryParse(node.Text, out var color) ? color : throw node.Error($"'{MessageText.Quoted(node.Text)}' is not a colour like '#ff8800'");

        var parts = node.Numbers(3, 4);
        return new Color(parts[0], parts[1], parts[2], parts.Length > 3 ? parts[3] : 1f);
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>"RRGGBB", without the hash.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>"RRGGBBAA", without the hash.</summary>
    public readonly string ToHexWithAlpha() => $"{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    internal static byte ToByte(float part) => (byte)(Maths.Clamp01(part) * 255f + 0.5f);
}
