using System.Globalization;
using System.Reflection;

namespace DrumvaleTools.RemoteConfigs;

/// <summary>Binds one tunable static field to its key, and remembers the last text applied in the preferences.</summary>
public sealed class RemoteConfig(FieldInfo field, RemoteConfigAttribute declaration)
{
    public readonly string key = declaration.Key;
    public readonly string description = declaration.Description;
    public readonly string type = LabelOf(field.FieldType);

    public string value { get; private set; } = TextOf(field);

    /// <summary>A text that does not parse leaves the field as it is, and is stored all the same.</summary>
    public void SetValue(string text)
    {
        value = text;
        if (Parse(text) is { } parsed)
            field.SetValue(null, parsed);

        Preferences.SetText(key, text);
    }

    /// <returns>Whether the preferences held a text for this key.</returns>
    public bool ResetToStoredValue()
    {
        if (!Preferences.Has(key))
            return false;

        SetValue(Preferences.GetText(key, ""));
        Log.Simple($"[RemoteConfig] Set last known value to {key} at {value} ");
        return true;
    }

    private static string TextOf(FieldInfo field) => Convert.ToString(field.GetValue(null), CultureInfo.InvariantCulture) ?? "";

    private static string LabelOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 when !type.IsEnum => "Int",
        TypeCode.Single => "Float",
        TypeCode.Boolean => "Bool",
        _ => type.Name,
    };

    private object? Parse(string text) => type switch
    {
        "Bool" when bool.TryParse(text, out var flag) => flag,
        "Int" when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        "Float" when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        nameof(String) => text,
        _ => null,
    };
}
