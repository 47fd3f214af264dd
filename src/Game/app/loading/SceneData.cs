namespace DrumvaleTools.LoaderManager;

/// <summary>One scene, to be loaded either by its index or on demand.</summary>
public sealed class SceneData : ContentData, ILoadHook
{
    [Serialized] private bool _shouldBeActiveScene;
    [Serialized] private SceneReference _sceneReference = new();
    [Serialized] private AssetReference? _sceneOnDemandReference;

    public bool ShouldBeActiveScene => _shouldBeActiveScene;

    public SceneReference SceneReference => _sceneReference;

    public AssetReference? SceneOnDemandReference => _sceneOnDemandReference;

    void ILoadHook.OnLoaded()
    {
        Log.Assert(_sceneReference is not null, "m_sceneRef must be assigned");
        var node = ContentNode.Of(this);
        if (ContentIsOnDemand)
        {
            // One already read is known without reading it, as the file that names it is; any other shows when it loads.
            if (_sceneOnDemandReference is { } scene && Assets.FindRead(scene.Name) is { } read and not SceneFile)
                throw Blamed(node?["_sceneOnDemandReference"] ?? node, $"'{MessageText.Quoted(scene.Name)}' is a {read.GetType().Name}, not a scene");
            return;
        }

        // Checked where it is written, as the level scene's is.
        if (node?["_sceneReference"] is not { } named)
            return;

        var index = _sceneReference!.SceneBuildIndex;
        var blamed = named["sceneBuildIndex"] ?? named;
        var order = Assets.RequireResource<SceneOrder>(nameof(SceneOrder));
        if (order.Scenes.ElementAtOrDefault(index) is not { } listed)
            throw Blamed(blamed, $"resources/{nameof(SceneOrder)}.yaml has no scene at the index {index}");
        if (_sceneReference.ScenePath != "" && listed.Name != _sceneReference.ScenePath)
        {
            throw Blamed(
                blamed, $"resources/{nameof(SceneOrder)}.yaml has {listed.Name} at the index {index}, not {_sceneReference.ScenePath}");
        }
    }

    private static Exception Blamed(ContentNode? node, string problem) =>
        node is null ? new FormatException(problem) : node.Error(problem);
}
