namespace DrumvaleFramework;

/// <summary>A template that is copied into the scene at boot, and the builds it is meant for.</summary>
public sealed class Module
{
    [Serialized] private bool _include = true;
    [Serialized] private SceneObject _template = null!;
    [Serialized] private BuildType _buildTypeActivation = BuildType.All;

    [Flags]
    public enum BuildType
    {
        All = 1,
        Development = 2,
        SoftLaunch = 4,
        Launch = 8,
        UA = 16,
    }

    public SceneObject Template => _template;

    public bool ShouldBeEnabled =>
        _include && (_buildTypeActivation == BuildType.All || _buildTypeActivation.HasFlag(BuildType.SoftLaunch));
}
