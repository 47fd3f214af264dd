using DrumvaleFramework;
using DrumvaleTools.LoaderManager;

namespace Gameplay;

/// <summary>The scenes that make up levels: the one that all share, and one for each world.</summary>
internal static class LevelScenes
{
    public static SceneData Shared => FrameworkSettings.SceneSettings?.GetSceneData(SceneSettings.LevelScene)
        ?? throw Missing($"\"{SceneSettings.LevelScene}\" scene");

    public static LevelSequence Worlds =>
        FrameworkSettings.SceneSettings?.GetMainLevelSequence() ?? throw Missing("main level sequence");

    private static InvalidOperationException Missing(string what) => new($"The scene settings name no {what}.");
}
