using System.Globalization;

namespace DrumvaleTools.Core;

/// <summary>A date kept in a save for people to read, in the device's culture. Nothing parses it back.</summary>
public sealed class SerializedDate
{
    [Serialized] private string? _date;

    public void Set(DateTime date) => _date = date.ToString(CultureInfo.CurrentCulture);

    public override string ToString() => _date ?? "";
}
