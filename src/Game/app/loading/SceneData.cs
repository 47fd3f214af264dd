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

    void ILoadHook.OnLoaded() => Log.Assert(_sceneReference is not null, "m_sceneRef must be assigned");
}
