/*
 * Initialise hands the stair's dimensions to the navigation graphs and the chunk layer, then
 * starts streaming around the hero. The hero must already have been spawned, since the scanner and
 * the chunk layer both take its transforms. The stair itself exists from construction, so it can
 * be queried before that.
 */
namespace Gameplay;

/// <summary>Owns the level's <see cref="Gameplay.Stair"/>, and starts streaming and scanning it around the hero.</summary>
public sealed class StairModule(StairSettings settings) : GameplayModule
{
    private const float ChunkWidth = 100;
    private const int ScanHeightAboveHero = 12;

    public Stair Stair { get; } = new(settings);

    public StairSettings StairSettings { get; } = settings;

    public ChunkLayer ChunkController { get; private set; } = null!;

    public NavigationSystem PathSystem { get; private set; } = null!;

    public StairPathScanner Scanner { get; private set; } = null!;

    public override void Initialise()
    {
        var world = GameLoop.Module<WorldModule>();
        var hero = world.Base.Player!;
        var shape = Stair.Data;

        ChunkController = world.World.StairChunkLayer;
        PathSystem = world.Base.PathSystem;
        foreach (var graph in PathSystem.Graphs)
            graph.Ribbon = new Ribbon(shape.Origin, shape.InnerRadius, shape.OuterRadius, shape.Slope);

        // Created before the chunk layer is initialised, so that it is already subscribed when the
        // first chunks are reported.
        Scanner = new StairPathScanner(PathSystem, ChunkController, hero.Mover.Transform, ScanHeightAboveHero);

        // One chunk is one turn.
        ChunkController.Settings.SetSize(new Vector2(ChunkWidth, shape.Slope));
        ChunkController.Initialise(hero.Transform);
    }
}
