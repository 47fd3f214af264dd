/*
 * Builds a factory for each archetype on construction, then has Initialise create the positioner,
 * the spawner and the wave controller in that order, since each needs the one before. The stair
 * module and the player must exist by then.
 */
using Metas;

namespace Gameplay;

/// <summary>Turns a world's combat settings into the pools, the spawner and the waves of a level.</summary>
public sealed class EnemyModule(LevelCombatSettings combatSettings) : GameplayModule
{
    /// <summary>
    /// Each factory fills its pool as it is made. A repeated archetype would throw here, but
    /// EnemyDatabase refuses one at load.
    /// </summary>
    private readonly Dictionary<EnemyArchetype, EnemyFactory> _factories = combatSettings.EnemyDatabase.Data.ToDictionary(
        enemy => enemy.Archetype,
        enemy => new EnemyFactory(enemy.Template, enemy.PrewarmCount));

    public LevelCombatSettings CombatSettings { get; } = combatSettings;

    public StairPositionManager EnemyPositioner { get; private set; } = null!;

    public EnemySpawner Spawner { get; private set; } = null!;

    public WaveController WaveController { get; private set; } = null!;

    public override void Initialise()
    {
        var balancing = Meta.Database.CombatBalancing.Asset.Data;
        EnemyPositioner = new StairPositionManager(GameLoop.Module<StairModule>().Stair, GameLoop.Player!);
        Spawner = new EnemySpawner(CombatSettings.EnemyDatabase, balancing, _factories, EnemyPositioner);
        WaveController = new WaveController(CombatSettings.WaveSettings, Spawner);
    }

    /// <summary>
    /// Counts the living only, so fallen bodies still in Units don't matter; also true before
    /// anything has spawned.
    /// </summary>
    public bool AreAllEnemiesDead() => EnemyMaster.Alive.Count == 0;

    protected override void Clear() => WaveController.Dispose();
}
