namespace DrumvaleTools.Core.BuildHelpers;

/// <summary>The store that a build is made for.</summary>
public enum Platforms
{
    iOS,
    Android,
}
