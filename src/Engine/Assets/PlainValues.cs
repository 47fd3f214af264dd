using System.Globalization;

namespace Newel.Engine;

/// <summary>Reads the values that are not ours to give a short form: texts, numbers, enumerations and vectors.</summary>
internal static class PlainValues
{
    /// <summary>Null when the type is none of these.</summary>
    public static object? TryRead(ContentNode node, Type type)
    {
        if (type == typeof(string))
            return node.Text;
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadPrimitive(node, type);
        if (type == typeof(Vector2))
            return new Vector2(Parts(node, 2));
        if (type == typeof(Vector3))
            return new Vector3(Parts(node, 3));
        if (type == typeof(Vector4))
            return new Vector4(Parts(node, 4));
        return type == typeof(Quaternion) ? Rotations.Euler(new Vector3(node.Numbers(3, 3))) : null;
    }

    /// <summary>One number stands for all the parts.</summary>
    private static float[] Parts(ContentNode node, int count) =>
        node.IsScalar ? [.. Enumerable.Repeat(node.As<float>(), count)] : node.Numbers(count, count);

    private static object ReadPrimitive(ContentNode node, Type type)
    {
        try
        {
            var value = type == typeof(float) ? float.Parse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture)
                : Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
            return Unfit(node.Text, value) is { } problem ? throw node.Error(problem) : value;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{MessageText.Quoted(node.Text)}' is not {KindOf(type)}");
        }
    }

    /// <summary>
    /// Why a number read from text cannot be used, or null when it can. The parsers take NaN and Infinity for numbers, and
    /// read one too large for its type, such as 1e39 for a float, as infinity; none of these draws or moves anything.
    /// </summary>
    internal static string? Unfit(string text, object number) => number switch
    {
        float value when !float.IsFinite(value) => Unfit(text, value, "3.4E+38"),
        double value when !double.IsFinite(value) => Unfit(text, value, "1.7E+308"),
        _ => null,
    };

    /// <param name="largest">The largest that the type holds, rounded down to be plain.</param>
    private static string Unfit(string text, double number, string largest) => double.IsNaN(number) || !text.Any(char.IsAsciiDigit)
        ? $"'{MessageText.Quoted(text)}' is not a number"
        : $"'{MessageText.Quoted(text)}' is too {(number > 0 ? "large" : "small")}; a number here must be from -{largest} to {largest}";

    private static string KindOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "true or false",
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
        TypeCode.Char => "a single character",
        _ => $"a whole number from {type.GetField("MinValue")?.GetValue(null)} to {type.GetField("MaxValue")?.GetValue(null)}",
    };

    private static object ReadEnum(ContentNode node, Type type)
    {
        var text = node.IsList ? string.Join(',', node.Items.Select(item => item.Text).DefaultIfEmpty("0")) : node.Text;
        return Enum.TryParse(type, text, out var value) && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute), false))
            ? value
            : throw node.Error($"'{MessageText.Quoted(text)}' is not one of {string.Join(", ", Enum.GetNames(type))}");
    }
}
