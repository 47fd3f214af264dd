using DrumvaleFramework;
using DrumvaleTools.LoaderManager;
using Metas;

namespace Gameplay;

/// <summary>Makes the level to load the current one, and loads its scenes.</summary>
public sealed class LoadLevelHandler(bool isAppLaunch) : FrameworkHandler
{
    public override void Execute()
    {
        Progression.Level.Sync();

        var world = LevelScenes.Worlds.GetLevel(SaveMaster.GetSave<ProgressionSave>().World.ToLoad);
        Action<float>? onProgress = isAppLaunch && SceneLoadingScreen.Instance is { } screen ? screen.UpdateProgress : null;
        new MultipleSceneLoad([LevelScenes.Shared, world]).LoadInParallel(onProgress, Continue);
    }
}
