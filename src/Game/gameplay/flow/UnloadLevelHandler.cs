/*
 * Disposes the level's modules and hides the menus before it unloads the scenes, then continues
 * the flow.
 */
using DrumvaleFramework;
using DrumvaleTools.LoaderManager;
using DrumvaleTools.Menus;

namespace Gameplay;

/// <summary>Takes the level down: its modules, every screen, and its scenes.</summary>
public sealed class UnloadLevelHandler : FrameworkHandler
{
    public override void Execute()
    {
        GameLoop.Dispose();
        MenuManager.Instance?.HideAllMenusImmediately();

        var levelIds = LevelScenes.Worlds.GetLevelsData<SceneData>().Append(LevelScenes.Shared).Select(scene => scene.Id);
        // Matches against the whole world list, so it need not know which one was played; other
        // loaded scenes stay.
        var loaded = AssetLoader.GetAllLoadedScenes().FindAll(scene => levelIds.Contains(scene.Id));
        new MultipleSceneUnload(loaded).UnloadInParallel(Continue);
    }
}
