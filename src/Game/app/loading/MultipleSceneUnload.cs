/*
 * Starts an unload for each scene through AssetLoader, awaits them all, then invokes the callback;
 * a flag refuses a second call on the same instance meanwhile. The contents must all be SceneData,
 * as the cast throws on any other type.
 */
namespace DrumvaleTools.LoaderManager;

/// <summary>Unloads several scenes side by side and calls back once.</summary>
public sealed class MultipleSceneUnload(IReadOnlyList<ContentData> contents)
{
    private bool _isUnloading;

    public void UnloadInParallel(Action? onEnd)
    {
        if (_isUnloading)
            EngineLog.Error("Cant process unloading, this instance is already unloading scenes");
        else
            UnloadAll(onEnd).Forget();
    }

    private static Task Unload(SceneData scene) =>
        scene.ContentIsOnDemand ? AssetLoader.UnloadOnDemandSceneAsTask(scene) : AssetLoader.UnloadSceneAsTask(scene);

    private async Task UnloadAll(Action? onEnd)
    {
        _isUnloading = true;
        // ToArray starts all the unloads before the first await; the lazy query alone would start
        // each one only after the previous had ended.
        foreach (var unload in contents.Cast<SceneData>().Select(Unload).ToArray())
            await unload;

        onEnd?.Invoke();
        _isUnloading = false;
    }
}
