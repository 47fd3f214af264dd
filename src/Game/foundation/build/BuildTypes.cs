namespace DrumvaleTools.Core.BuildHelpers;

/// <summary>Who a build is made for. UA builds record promotional videos and show no advertising.</summary>
public enum BuildTypes
{
    Development,
    UA,
    SoftLaunch,
    Launch,
}
