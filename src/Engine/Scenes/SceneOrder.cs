namespace Newel.Engine;

/// <summary>The resource that numbers the scenes, for loading them by index.</summary>
public sealed class SceneOrder : SettingsAsset, ILoadHook
{
    /// <summary>The game is started by index, so it needs some.</summary>
    [NotEmpty] public List<AssetReference> Scenes = [];

    /// <summary>A scene listed twice would push every scene after it to an index that no one asks for.</summary>
    void ILoadHook.OnLoaded() => ContentNode.RefuseRepeated(
        this, nameof(Scenes), Scenes, scene => scene.Name, name => $"{name} is listed twice; each scene has one index");
}
