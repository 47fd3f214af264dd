/*
 * Holds the authored facts of a build, such as its store, its audience and its version, in one
 * shared asset. The values sit in private serialized fields, and the properties only read them, so
 * other code cannot assign them through this class.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleTools.Core.BuildHelpers;

/// <summary>Describes this build.</summary>
[SingletonAsset("BuildHelpersSetting")]
public sealed class BuildSetting : SingletonAsset<BuildSetting>
{
    public const string SymbolPrefix = "DRUMVALEBUILD_";
    public const string ON_DEMAND_SDS = "ON_DEMAND";

    /// <summary>
    /// Left unauthored, this is iOS and the build type is Development, the first value of each
    /// enumeration.
    /// </summary>
    [Serialized] private Platforms platform;
    [Serialized] private BuildTypes buildType;
    [Serialized] private string versionNumber = "0.0.0";
    [Serialized] private string buildNumber = "0";
    [Serialized] private bool isDevelopmentBuild;
    [Serialized] private bool buildDebugSymbols;
    [Serialized] private bool _useOnDemandAssets;

    public Platforms Platform => platform;

    public BuildTypes BuildType => buildType;

    public string VersionNumber => versionNumber;

    public string BuildNumber => buildNumber;

    public bool IsDevelopmentBuild => isDevelopmentBuild;

    public bool BuildDebugSymbols => buildDebugSymbols;

    public bool UseOnDemandAssets => _useOnDemandAssets;
}
