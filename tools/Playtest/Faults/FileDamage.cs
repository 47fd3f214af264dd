/*
 * Takes the bytes of a file and returns a damaged copy, leaving the input as it was. Some kinds
 * work on the raw bytes; the others edit the JSON as text through regular expressions, without
 * parsing it, and give the text back as it was when there is no place to change. Every draw
 * advances the caller's generator, so the same seed repeats the damage only while the order of the
 * draws stays the same.
 */
using System.Text;
using System.Text.RegularExpressions;
using DrumvaleTools.Core.Randoms;

namespace Newel.Playtest;

/// <summary>The ways in which a file can come back from a disk, a crash or a meddling player.</summary>
internal enum DamageKind
{
    CutShort,
    Zeroed,
    BitsFlipped,
    WrongType,
    HugeNumber,
    NegativeNumber,
    DeepNesting,
    ForeignTypeName,
    ForeignSaveConfig,
    Emptied,
}

/// <summary>Damages the bytes of a file in one way, at places picked by a seed.</summary>
internal static partial class FileDamage
{
    private static readonly string[] WrongValues = ["\"7\"", "[]", "{}", "true", "null", "1.5", "\"\"", "[{}]"];
    /// <summary>
    /// Past the edges of number types: 1e39 fits a double but not a float, 2147483648 is one more
    /// than the largest int, and 4294967296 is 0 once cut to 32 bits.
    /// </summary>
    private static readonly string[] HugeValues =
        ["1e308", "-1e308", "1e39", "2147483648", "9223372036854775808", "99999999999999999999999999", "4294967296"];
    private static readonly string[] NegativeValues = ["-1", "-2147483648", "-0.5", "-1e9", "-9223372036854775808"];
    private static readonly string[] ForeignTypes =
    [
        "System.Diagnostics.Process, System.Diagnostics.Process", "System.IO.FileInfo, System.IO.FileSystem",
        "Newel.Engine.Runtime, Newel.Engine", "Gameplay.Player, Newel.Game", "Nowhere.Nothing",
    ];

    public static byte[] Apply(byte[] bytes, DamageKind kind, ref Xorshift random, string elsewhere)
    {
        var text = Encoding.UTF8.GetString(bytes);
        switch (kind)
        {
            case DamageKind.CutShort:
                // At least one byte is lost: 10 bytes leave 0 to 9. The Max keeps the bound at 1
                // for an empty file.
                return bytes[..random.NextInt(Math.Max(1, bytes.Length))];
            case DamageKind.Zeroed:
                return new byte[bytes.Length];
            case DamageKind.BitsFlipped:
                var flipped = (byte[])bytes.Clone();
                // Flips may hit the same bit twice and cancel out. Bit 3, for one, is the mask 8,
                // which turns 0x41 into 0x49.
                for (var flips = random.NextInt(1, 9); flips > 0 && flipped.Length > 0; flips--)
                    flipped[random.NextInt(flipped.Length)] ^= (byte)(1 << random.NextInt(8));
                return flipped;
            case DamageKind.WrongType:
                return ReplaceValue(text, Value(), Pick(WrongValues, ref random), ref random);
            case DamageKind.HugeNumber:
                return ReplaceValue(text, Number(), Pick(HugeValues, ref random), ref random);
            case DamageKind.NegativeNumber:
                return ReplaceValue(text, Number(), Pick(NegativeValues, ref random), ref random);
            case DamageKind.DeepNesting:
                // The brackets balance, so only the depth is out of the ordinary: a depth of 3
                // would give [[[1]]].
                var depth = random.NextInt(2) == 0 ? random.NextInt(60, 200) : random.NextInt(10_000, 200_000);
                return ReplaceValue(text, Value(), new string('[', depth) + "1" + new string(']', depth), ref random);
            case DamageKind.ForeignTypeName:
                var type = $"\"$type\":\"{Pick(ForeignTypes, ref random)}\"";
                // Without a type name to replace, one is put first in the first object: {"gold":5}
                // becomes {"$type":"Nowhere.Nothing","gold":5}. Regex.Replace reads `$` as
                // special, but `$t` names no group and stays as it is.
                return TypeName().IsMatch(text)
                    ? ReplaceAt(text, TypeName(), type, ref random)
                    : Encoding.UTF8.GetBytes(ObjectStart().Replace(text, "{" + type + ",", 1));
            case DamageKind.ForeignSaveConfig:
                var directory = random.NextInt(2) == 0 ? elsewhere : "../../../..";
                // Serialize adds the quotes and escapes the path, so that backslashes in it cannot
                // break the JSON.
                var config = $"\"saveConfig\":{{\"directoryMode\":{random.NextInt(2)},\"directory\":"
                    + $"{System.Text.Json.JsonSerializer.Serialize(directory)},\"fileName\":\"../escaped\"}}";
                return SaveConfig().IsMatch(text)
                    ? Encoding.UTF8.GetBytes(SaveConfig().Replace(text, config, 1))
                    : Encoding.UTF8.GetBytes(ObjectStart().Replace(text, "{" + config + ",", 1));
            // Emptied ends here, as would a new kind without a case of its own.
            default:
                return [];
        }
    }

    private static string Pick(string[] values, ref Xorshift random) => values[random.NextInt(values.Length)];

    /// <summary>
    /// The patterns match the colon along with the value, so it is put back here: `"gold": 5`
    /// becomes `"gold":-1`.
    /// </summary>
    private static byte[] ReplaceValue(string text, Regex pattern, string value, ref Xorshift random) =>
        ReplaceAt(text, pattern, ":" + value, ref random);

    private static byte[] ReplaceAt(string text, Regex pattern, string replacement, ref Xorshift random)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
            return Encoding.UTF8.GetBytes(text);

        var match = matches[random.NextInt(matches.Count)];
        // Joined by hand, to change only the chosen match and to take the replacement literally.
        return Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, match.Index), replacement, text.AsSpan(match.Index + match.Length)));
    }

    /// <summary>
    /// Finds only simple values after a colon; objects, arrays and the bare elements of arrays are
    /// passed over.
    /// </summary>
    [GeneratedRegex("""\:\s*(-?\d[\d.eE+-]*|"(?:[^"\\]|\\.)*"|true|false|null)""")]
    private static partial Regex Value();

    [GeneratedRegex("""\:\s*-?\d[\d.eE+-]*""")]
    private static partial Regex Number();

    [GeneratedRegex(@"""\$type""\s*:\s*""(?:[^""\\]|\\.)*""")]
    private static partial Regex TypeName();

    [GeneratedRegex("""\{""")]
    private static partial Regex ObjectStart();

    /// <summary>
    /// Matches only a config without braces inside it, since `[^{}]*` stops at the first one.
    /// </summary>
    [GeneratedRegex(@"""saveConfig""\s*:\s*\{[^{}]*\}")]
    private static partial Regex SaveConfig();
}
