using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleFramework;

/// <summary>Options for builds made to record promotional footage.</summary>
[SingletonAsset("UA utils")]
public sealed class UAUtils : SingletonAsset<UAUtils>
{
    public bool ForceEnglishLocale;
}
