using System.Globalization;
using System.Net;
using System.Text;

namespace DrumvaleTools.MobileDebugger;

/// <summary>Writes the captured log, under the facts of the app and the device, as the HTML body of a mail.</summary>
internal static class LogReport
{
    private const string _lineBreak = "<br/>";
    private const string Gap = _lineBreak + _lineBreak;
    private const string Rule = "====================";

    public static string Build(IEnumerable<Logs.Log> items)
    {
        var body = new StringBuilder($"<b>ZEPHRIN LOGS REPORT 🖨</b>{Gap}INFORMATION{_lineBreak}");
        AddFact("ProductName", AppInfo.ProductName);
        AddFact("ProductVersion", AppInfo.Version);
        AddFact("ProductID", AppInfo.Identifier);
        AddFact("Platform", DeviceFacts.Current.Platform);
        AddFact("DeviceID", DeviceFacts.Current.Id);
        AddFact("EngineVersion", AppInfo.EngineVersion);
        body.Append(CultureInfo.InvariantCulture, $"Sent at {FrameTime.UtcDate}{Gap} LOGS{_lineBreak}{Rule}{_lineBreak}");
        foreach (var item in items)
            body.Append(item.Build());

        return body.Append($"{Rule}{Gap}Thank you for helping to mend {AppInfo.ProductName}.").ToString();

        void AddFact(string name, string value) => body.Append($"<b>{name}</b>{WebUtility.HtmlEncode(value)}{_lineBreak}");
    }
}
