namespace DrumvaleTools.LoaderManager;

/// <summary>Loads several scenes side by side, on top of what is loaded, and calls back once.</summary>
public sealed class MultipleSceneLoad(IReadOnlyList<ContentData> contents)
{
    private bool _isLoading;

    /// <param name="onProgress">Follows the first scene only.</param>
    public void LoadInParallel(Action<float>? onProgress, Action? onEnd)
    {
        if (_isLoading)
            EngineLog.Error("Cant process loading, this instance is already loading scenes");
        else
            LoadAll(onProgress, onEnd).Forget();
    }

    private static Task Load(SceneData scene, Action<float>? onProgress) =>
        scene.ContentIsOnDemand
            ? AssetLoader.LoadOnDemandSceneAsTask(scene, onProgress: onProgress)
            : AssetLoader.LoadSceneAsTask(scene, onProgress: onProgress);

    private async Task LoadAll(Action<float>? onProgress, Action? onEnd)
    {
        _isLoading = true;
        foreach (var load in contents.Select((content, i) => Load((SceneData)content, i == 0 ? onProgress : null)).ToArray())
            await load;

        onEnd?.Invoke();
        _isLoading = false;
    }
}
