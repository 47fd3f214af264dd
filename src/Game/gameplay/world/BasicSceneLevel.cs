using DrumvaleTools.LoaderManager;

namespace Gameplay;

/// <summary>Marks a scene as a level for the scene loader.</summary>
public sealed class BasicSceneLevel : SceneContent;
