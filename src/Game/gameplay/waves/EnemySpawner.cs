using Metas;

namespace Gameplay;

/// <summary>Takes enemies from their pools, places them up the stair and scales them by wave and world.</summary>
public sealed class EnemySpawner(
    EnemyDatabase database,
    BalancingCombatData balancingData,
    IReadOnlyDictionary<EnemyArchetype, EnemyFactory> spawners,
    StairPositionManager positionManager)
{
    private const float GroupSeconds = 1;

    private static readonly Vector3 Clearance = new(0, 0.1f, 0);

    private readonly Dictionary<EnemyArchetype, EnemyData> _balancingStats =
        database.Data.ToDictionary(enemy => enemy.Archetype, enemy => new EnemyData(enemy.Damage, enemy.Hp));

    private readonly RoutineGroup _routines = new();
    private int _enemiesToCome;

    public bool IsSpawning => _enemiesToCome > 0;

    /// <param name="startIndex">The number, within its group, of the first of these enemies.</param>
    public Routine? SpawnGroup(int waveIndex, EnemyArchetype archetype, int count, int startIndex) =>
        SpawnOvertime(waveIndex, archetype, count, GroupSeconds, startIndex);

    public Routine? SpawnOvertime(int waveIndex, EnemyArchetype archetype, int count, float overtimeDuration, int startIndex) =>
        Schedule(waveIndex, archetype, count, startIndex, spawn => SpawnUtils.SpawnOvertime(spawn, count, overtimeDuration));

    public Routine? SpawnSequential(
        int waveIndex, EnemyArchetype archetype, int count, int sequenceCount, float sequenceDelay, int startIndex) =>
        Schedule(waveIndex, archetype, count, startIndex, spawn =>
            SpawnUtils.SpawnSequential(spawn, count, sequenceCount, sequenceDelay));

    public void StopSpawning()
    {
        _routines.StopAll();
        _enemiesToCome = 0;
    }

    /// <returns>The enemy, or null if this world has no such archetype.</returns>
    public Enemy? SpawnEnemyInWave(EnemyArchetype archetype, int index, int waveIndex)
    {
        if (!spawners.TryGetValue(archetype, out var factory))
            return null;

        var (position, direction) = positionManager.GetRandomSafeSpawnData(index);
        var enemy = factory.CreateAt(position + Clearance, Rotations.Look(direction, Vector3.UnitY));

        // Past the worlds that the formulas are checked at, enemies stay as strong as in the last of them.
        var world = Math.Min(Progression.Level.Current, BalancingCombatData.CheckedWorlds - 1);
        var stats = _balancingStats[archetype];
        var damage = balancingData.EnemyDamagePerWaveFormula.GetValue(waveIndex) *
                     balancingData.EnemyDamagePerWorldFormula.GetValue(world) * stats.Damage;
        var hp = balancingData.EnemyHpPerWaveFormula.GetValue(waveIndex) *
                 balancingData.EnemyHpPerWorldFormula.GetValue(world) * stats.Hp;

        enemy.Combat.Stats.DamageModifier.MultiplicativeModifier.AddModifier("balancing", damage, replace: true);
        enemy.Combat.SetMaxHp(hp);
        return enemy;
    }

    private Routine? Schedule(int waveIndex, EnemyArchetype archetype, int count, int index, Func<Action, Routine?> startRoutine)
    {
        // Enemies that will never appear must not keep the wave waiting.
        if (!spawners.ContainsKey(archetype))
            return null;

        _enemiesToCome += count;
        return _routines.Add(startRoutine(() =>
        {
            _enemiesToCome--;
            SpawnEnemyInWave(archetype, index++, waveIndex);
        }));
    }

    private readonly record struct EnemyData(float Damage, float Hp);
}
