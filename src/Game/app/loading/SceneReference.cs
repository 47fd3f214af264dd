namespace DrumvaleTools.LoaderManager;

/// <summary>Names a scene by its place in the engine's <see cref="SceneOrder"/> and by its path.</summary>
public sealed class SceneReference
{
    [Serialized] private int sceneBuildIndex = -1;
    [Serialized] private string sceneName = "";
    [Serialized] private string scenePath = "";

    public int SceneBuildIndex => sceneBuildIndex;

    public string SceneName => sceneName;

    public string ScenePath => scenePath;

    /// <summary>Null while the scene is not loaded.</summary>
    public Scene? Scene => Stage.FindScene(scenePath);
}
