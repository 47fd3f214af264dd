namespace DrumvaleTools.MobileDebugger;

/// <summary>The colours, sizes and switches of the debugger window.</summary>
public sealed class Settings : SettingsAsset
{
    public bool HideButton;
    public bool HideFPS;
    public bool FreezeTime = true;
    public bool ShowTime = true;
    public bool ShowTrace = true;
    public List<Picture> Palettes = [];
    public Color FrontColor = Color.White;
    public Color BackColor = Color.Grey;
    public Color DarkColor = Color.Black;
    public FontWeight BasicFont = FontWeight.Bold;
    public float Size = 0.75f;
    public float HeaderFontSize = 21;
    public float ParagraphFontSize = 12;

    /// <summary>Who gets the log report. Like the sending account, it comes from the environment.</summary>
    public string LogReceiver { get; set; } = Environment.GetEnvironmentVariable("NEWEL_LOG_RECEIVER") ?? "";

    public float HeaderSize => HeaderFontSize * Size;

    public float ParagraphSize => ParagraphFontSize * Size;
}
