namespace Newel.Engine;

/// <summary>The resource that numbers the scenes, for loading them by index.</summary>
public sealed class SceneOrder : SettingsAsset, ILoadHook
{
    public List<AssetReference> Scenes = [];

    /// <summary>A scene listed twice would push every scene after it to an index that no one asks for.</summary>
    void ILoadHook.OnLoaded()
    {
        foreach (var (index, scene) in Scenes.Index())
        {
            if (Scenes.IndexOf(scene) == index)
                continue;

            var problem = $"{scene.Name} is listed twice; each scene has one index";
            throw (Exception?)ContentNode.Of(this)?["Scenes"]?.Items.ElementAtOrDefault(index)?.Error(problem) ?? new FormatException(problem);
        }
    }
}
