namespace DrumvaleFramework;

/// <summary>Whether the screen may go to sleep while the game runs.</summary>
public enum ScreenSleepTimeout
{
    NeverSleep,
    SystemSettings,
}
