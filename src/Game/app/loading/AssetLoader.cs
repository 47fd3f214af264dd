/*
 * Starts an engine operation for each load or unload, waits for it through Track, which reports
 * progress, and then updates the record of loaded scenes. Scenes loaded by build index go in a
 * list; on-demand ones go in a dictionary with the Scene object that their unloading needs, so a
 * scene has to be unloaded by the same route as it was loaded. The callback forms wrap the task
 * forms through Then. The record is static and is emptied by Init.
 */
namespace DrumvaleTools.LoaderManager;

/// <summary>
/// Loads and unloads scenes and on-demand assets, reports their progress and remembers which scenes it has loaded. A scene load
/// that fails faults its task; the forms with a callback then log that and never call back. An asset that is missing is
/// logged and given as null; one that is broken has quit the game.
/// </summary>
public static partial class AssetLoader
{
    private static OrderedDictionary<SceneData, Scene> _loadedSceneHandles = [];
    /// <summary>
    /// A scene loaded twice is listed twice, and each unload takes out one entry.
    /// </summary>
    private static List<SceneData> _loadedScenes = [];

    /// <summary>The scenes loaded on demand, then those loaded by index.</summary>
    public static List<SceneData> GetAllLoadedScenes() => [.. _loadedSceneHandles.Keys, .. _loadedScenes];

    public static async Task LoadSceneAsTask(
        SceneData scene, SceneLoadMode mode = SceneLoadMode.Additive, Action<float>? onProgress = null)
    {
        var index = scene.SceneReference.SceneBuildIndex;
        // This wait polls and gives up after a limit, while the on-demand forms await the
        // operation's own task for as long as it takes.
        await WaitForAsyncOperation(Stage.LoadAsync(index, mode), $"Load scene {scene.Id}_{index}, {mode}", onProgress);

        // Reached only if the wait did not throw, so a failed load leaves no entry and does not
        // change the active scene.
        _loadedScenes.Add(scene);
        if (scene.ShouldBeActiveScene)
            Stage.SetActiveScene(scene.SceneReference.Scene);
    }

    public static async Task UnloadSceneAsTask(SceneData scene)
    {
        // With a null operation there is nothing to wait for, and the entry is dropped at once.
        if (Stage.UnloadAsync(scene.SceneReference.SceneBuildIndex) is { } operation)
            await WaitForAsyncOperation(operation, $"Unload scene {scene.Id}", loadingUpdated: null);

        _loadedScenes.Remove(scene);
    }

    public static async Task LoadOnDemandSceneAsTask(
        SceneData scene, SceneLoadMode mode = SceneLoadMode.Additive, Action<float>? onProgress = null)
    {
        // Thrown inside an async method, so it faults the returned task and shows up when that is
        // awaited, not at the call.
        var reference = scene.SceneOnDemandReference ?? throw new ArgumentException($"{scene.Id} names no scene.", nameof(scene));
        var operation = Stage.LoadAsync(reference.Name, mode);
        await Track(operation.Task, new ProgressData($"Load scene on demand {scene.Id}, {mode}", operation, onProgress));

        _loadedSceneHandles[scene] = operation.Scene!;
        if (scene.ShouldBeActiveScene)
            Stage.SetActiveScene(operation.Scene);
    }

    public static async Task UnloadOnDemandSceneAsTask(SceneData scene, Action<float>? onProgress = null)
    {
        // Neither failed check throws: the task completes normally, so the onDone of
        // UnloadOnDemandScene still runs.
        if (!_loadedSceneHandles.TryGetValue(scene, out var loaded))
        {
            Say($"Cant unload {scene.Id}, does not exist in loaded list", LogType.Error);
            foreach (var other in _loadedSceneHandles.Keys)
                EngineLog.Info(other.Id);
        }
        else if (!Stage.Scenes.Contains(loaded))
        {
            Say($"{scene.Id}, handle not valid", LogType.Error);
        }
        else
        {
            var operation = Stage.UnloadAsync(loaded);
            await Track(operation.Task, new ProgressData($"Unload scene on demand {scene.Id}", operation, onProgress));
            // Dropped only after the unload has finished, so a scene whose unload throws stays
            // listed.
            _loadedSceneHandles.Remove(scene);
        }
    }

    public static void LoadScene(
        SceneData scene, SceneLoadMode mode = SceneLoadMode.Additive, Action<float>? onProgress = null, Action? onDone = null) =>
        Then(LoadSceneAsTask(scene, mode, onProgress), onDone).Forget();

    public static void UnloadScene(SceneData scene, Action? onDone = null) => Then(UnloadSceneAsTask(scene), onDone).Forget();

    public static void LoadOnDemandScene(
        SceneData scene, SceneLoadMode mode = SceneLoadMode.Additive, Action<float>? onProgress = null, Action? onDone = null) =>
        Then(LoadOnDemandSceneAsTask(scene, mode, onProgress), onDone).Forget();

    public static void UnloadOnDemandScene(SceneData scene, Action<float>? onProgress = null, Action? onDone = null) =>
        Then(UnloadOnDemandSceneAsTask(scene, onProgress), onDone).Forget();

    /// <summary>
    /// A ContentException is logged and goes no further; another kind of exception from the wait
    /// reaches the caller through the task.
    /// </summary>
    public static async Task<T?> LoadOnDemandAsset<T>(AssetReference? reference) where T : class
    {
        if (reference is null)
        {
            EngineLog.Error("Asset ref is null");
            return null;
        }

        var handle = Assets.LoadAsync<T>(reference);
        try
        {
            await Track(handle.Task, new ProgressData($"Load asset on demand {reference}", handle));
        }
        catch (ContentException failure)
        {
            // Its users are told by a null, so that a start-up step waiting on it goes on.
            EngineLog.Error(failure.Message);
        }

        return handle.Result;
    }

    public static void ReleaseHandle(AssetHandle handle) => handle.Release();

    private static async Task Then(Task task, Action? onDone)
    {
        // The task forms update the record before they complete, so onDone already sees the new
        // state in GetAllLoadedScenes.
        await task;
        onDone?.Invoke();
    }

    [Startup(StartupPhase.Reset)]
    private static void Init()
    {
        // Fresh collections replace the scene records, and also the progress table and routine
        // used by Register and ReportEveryFrame, so that a new start finds no old waits.
        _loadedSceneHandles = [];
        _loadedScenes = [];
        _loadingProcesses = [];
        _updateRoutine = null;
    }
}
