namespace DrumvaleFramework;

/// <summary>The frame rate asked for at boot, until the performance tier sets its own.</summary>
public enum TargetFramerate
{
    Fps30,
    Fps60,
    Fps120,
}
