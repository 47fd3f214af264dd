using DrumvaleTools.LoaderManager;

namespace DrumvaleFramework;

/// <summary>Names the scenes shared by all levels, and the sequences of level scenes.</summary>
public sealed class SceneSettings : FrameworkModule, ILoadHook
{
    /// <summary>The global scene that every level shares.</summary>
    public const string LevelScene = "Level";

    private const string Advice = ", in scene settings, check the scene settings entry in framework window";

    [Serialized] private List<SceneItem> _globalScenes = [];
    [Serialized] private List<LevelSequenceItem> _levelSequences = [];

    public override string EditorPrettyName => "Scene Settings";

    public SceneData? GetSceneData(string idName)
    {
        var item = _globalScenes.Find(scene => scene.Name == idName);
        if (item is null)
            EngineLog.Error($"Cant find scene item with name {idName}{Advice}");

        return item?.SceneData;
    }

    public LevelSequence? GetLevelSequence(string idName)
    {
        var item = _levelSequences.Find(sequence => sequence.Name == idName);
        if (item is null)
            EngineLog.Error($"Cant find level sequence item with name {idName}{Advice}");

        return item?.LevelSequence;
    }

    public LevelSequence? GetMainLevelSequence()
    {
        var item = _levelSequences.FirstOrDefault();
        if (item is null)
        {
            EngineLog.Error("Cant find main level sequence because your scene settings entry for sequence is empty, " +
                            "check the scene settings in framework window");
        }

        return item?.LevelSequence;
    }

    /// <summary>The game opens the level scene, then the worlds of the first level sequence, and has nothing to play without them.</summary>
    void ILoadHook.OnLoaded()
    {
        var node = ContentNode.Of(this);
        if (!_globalScenes.Exists(scene => scene.Name == LevelScene))
            throw Blamed(node?["_globalScenes"] ?? node, $"no scene here is named \"{LevelScene}\", and the game cannot start without it");
        if (_levelSequences.Count == 0)
            throw Blamed(node?["_levelSequences"] ?? node, "names no level sequence, and the game cannot start without the first, the worlds in order");
    }

    private static Exception Blamed(ContentNode? node, string problem) =>
        node is null ? new FormatException(problem) : node.Error(problem);

    /// <summary>A global scene and the name it is asked for by.</summary>
    public sealed class SceneItem
    {
        [Serialized] private string _name = "UniqueSceneId";
        [Serialized] private SceneData? _sceneData;

        public string Name => _name;

        public SceneData? SceneData => _sceneData;
    }

    /// <summary>A level sequence and the name it is asked for by.</summary>
    public sealed class LevelSequenceItem
    {
        [Serialized] private string _name = "UniqueSequenceId";
        [Serialized] private LevelSequence? _levelSequence;

        public string Name => _name;

        public LevelSequence? LevelSequence => _levelSequence;
    }
}
