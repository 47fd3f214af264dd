namespace Newel.Engine;

/// <summary>The resource that numbers the scenes, for loading them by index.</summary>
public sealed class SceneOrder : SettingsAsset
{
    public List<AssetReference> Scenes = [];
}
