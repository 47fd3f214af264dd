/*
 * Looks up the level's two scene components when constructed and throws if either is missing.
 * Initialise then spawns the hero through the base world and hands its mover's transform to the
 * wall's chunk layer.
 */
namespace Gameplay;

/// <summary>Finds the loaded level's scene components, spawns the hero and starts the tower wall around it.</summary>
public sealed class WorldModule : GameplayModule
{
    public WorldModule()
    {
        var world = Stage.Find<LevelWorld>();
        var baseWorld = Stage.Find<BaseWorld>();
        // Both checks log before either throw below, so a scene that lacks both components gets
        // both errors reported.
        if (world is null)
            EngineLog.Error("Fatal, cant find level world in scene");
        if (baseWorld is null)
            EngineLog.Error("Fatal, cant find level base world in scene");

        World = world ?? throw new InvalidOperationException($"A level needs a {nameof(LevelWorld)}.");
        Base = baseWorld ?? throw new InvalidOperationException($"A level needs a {nameof(BaseWorld)}.");
    }

    public BaseWorld Base { get; }

    public LevelWorld World { get; }

    public override void Initialise() => World.WallChunkLayer.Initialise(Base.SpawnPlayer().Mover.Transform);
}
