/*
 * Turns an amount into culture-independent text, rounding it to a whole number first and
 * shortening it to thousands from 10,000 up.
 */
using System.Globalization;

namespace DrumvaleTools.Menus.Utils;

/// <summary>Writes amounts of currency the way the screens show them.</summary>
public static class RichText
{
    private const long CompressedFrom = 10_000;

    public enum ClampTypes
    {
        Floor,
        Round,
        Ceil,
    }

    public static string GetCurrencyString(double value, bool compressAtTenK = true, ClampTypes clamp = ClampTypes.Floor)
    {
        long whole = (long)(clamp switch
        {
            ClampTypes.Round => Math.Round(value),
            ClampTypes.Ceil => Math.Ceiling(value),
            _ => Math.Floor(value),
        });

        // Integer division cuts the digits off: 12,345 gives 12 and 345 / 100 = 3, so "12.3 K",
        // while 9,999 stays "9999".
        return compressAtTenK && whole >= CompressedFrom
            ? string.Create(CultureInfo.InvariantCulture, $"{whole / 1000}.{whole % 1000 / 100} K")
            : whole.ToString(CultureInfo.InvariantCulture);
    }
}
