namespace Newel.Engine;

/// <summary>What happens to the loaded scenes when another is loaded.</summary>
public enum SceneLoadMode
{
    Single,
    Additive,
}

/// <summary>The loaded scenes.</summary>
public static class Stage
{
    private static readonly List<Scene> Loaded = [];

    /// <summary>Raised with the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>The scene that receives new objects without a parent.</summary>
    public static Scene ActiveScene { get; private set; } = new("");

    /// <summary>Holds the objects that are kept across scenes.</summary>
    public static Scene PersistentScene { get; private set; } = new("");

    private static IEnumerable<SceneObject> Roots => Loaded.Append(PersistentScene).SelectMany(scene => scene.Roots);

    /// <summary>The content name of the scene that <see cref="SceneOrder"/> lists at this index.</summary>
    public static string PathOf(int index) =>
        Assets.FindResource<SceneOrder>(nameof(SceneOrder))?.Scenes.ElementAtOrDefault(index)?.Name
        ?? throw new ContentException($"resources/{nameof(SceneOrder)}.yaml: no scene has the index {index}");

    public static Scene? FindScene(string path) => Loaded.Find(scene => scene.Path == path);

    public static SceneOperation LoadAsync(int index, SceneLoadMode mode = SceneLoadMode.Additive) => new(() => Load(PathOf(index), mode));

    public static SceneOperation LoadAsync(string path, SceneLoadMode mode = SceneLoadMode.Additive) => new(() => Load(path, mode));

    /// <summary>Null when no such scene is loaded.</summary>
    public static SceneOperation? UnloadAsync(int index) => FindScene(PathOf(index)) is { } scene ? UnloadAsync(scene) : null;

    public static SceneOperation UnloadAsync(Scene scene) => new(() => Unload(scene));

    /// <summary>False, and no change, for a scene that is not loaded.</summary>
    public static bool SetActiveScene(Scene? scene)
    {
        if (scene == null || !Loaded.Contains(scene))
            return false;
        if (scene == ActiveScene)
            return true;

        var previous = ActiveScene;
        ActiveScene = scene;
        foreach (var listener in Delegate.EnumerateInvocationList(ActiveSceneChanged))
            Guard.Run(() => listener(previous, scene));
        return true;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every loaded object: not for frame code.</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.IsActive))
            root.CollectInChildren(found, includeInactive);
        return [.. found];
    }

    internal static void Reset(string? firstScene)
    {
        ActiveSceneChanged = null;
        PersistentScene = new Scene("persistent");
        ActiveScene = new Scene(firstScene ?? "");
        Loaded.Clear();
        Loaded.Add(ActiveScene);
    }

    internal static void OpenFirstScene()
    {
        if (ActiveScene.Path != "")
            Fill(ActiveScene, Assets.Load<SceneFile>(ActiveScene.Path));
    }

    internal static void DestroyEverything()
    {
        // Last loaded first and the persistent objects last, since the others lean on them.
        foreach (var scene in Enumerable.Reverse(Loaded).Append(PersistentScene).ToArray())
            Empty(scene);
    }

    private static Scene Load(string path, SceneLoadMode mode)
    {
        var file = Assets.Load<SceneFile>(path);
        var scene = new Scene(path);
        Loaded.Add(scene);
        if (mode == SceneLoadMode.Single)
        {
            SetActiveScene(scene);
            foreach (var other in Loaded.SkipLast(1).ToArray())
                Unload(other);
        }

        Fill(scene, file);
        return scene;
    }

    private static Scene Unload(Scene scene)
    {
        if (!Loaded.Remove(scene))
            return scene;

        if (Loaded.Count == 0)
            Loaded.Add(new Scene(""));
        if (scene == ActiveScene)
            SetActiveScene(Loaded[0]);
        Empty(scene);
        return scene;
    }

    private static void Fill(Scene scene, SceneFile file)
    {
        var woken = Lifecycle.RentList();
        foreach (var root in Cloner.CopyTree(file.Root).Transform.ChildList.ToArray())
        {
            root.Detach();
            root.Owner.MakeRootOf(scene);
            root.Owner.UpdateActivity(woken);
        }

        Lifecycle.CatchUp(woken);
    }

    private static void Empty(Scene scene)
    {
        // Everything is disabled before anything is destroyed, so that a disable call still finds its neighbours.
        foreach (var root in scene.RootList.ToArray().Where(root => root.Scene == scene && root.Transform.Parent == null))
            root.SetActive(false);

        // Not a copy of the list: a goodbye may set a child loose, and that must not outlive its scene.
        while (scene.RootList is [var first, ..])
            first.DestroyNow();
    }
}
