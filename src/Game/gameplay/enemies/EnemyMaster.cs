using DrumvaleTools.Horalis;
using Gameplay.Combat;

namespace Gameplay;

/// <summary>Knows every enemy body on the stair and which of them live, and announces their deaths.</summary>
public static class EnemyMaster
{
    private static Clock? _sharedClock;

    public static event Action<Enemy>? EnemyDied;

    /// <summary>Every enabled body, the fallen included, in the order they appeared.</summary>
    public static List<Enemy> Units { get; private set; } = [];

    public static List<Enemy> Alive { get; private set; } = [];

    /// <summary>The clock on which all enemies move and attack.</summary>
    public static Clock SharedClock => _sharedClock ??= Horalis.GetOrCreateClock("EnemyShared", 1);

    public static void Add(Enemy enemy)
    {
        Units.Add(enemy);
        Alive.Add(enemy);
    }

    public static void Remove(Enemy enemy)
    {
        Units.Remove(enemy);
        Alive.Remove(enemy);
    }

    public static void Die(Enemy enemy)
    {
        Alive.Remove(enemy);
        EnemyDied?.Invoke(enemy);
    }

    public static void KillAll()
    {
        // Copied first: every death removes an enemy from the list.
        foreach (var enemy in Alive.ToArray())
            enemy.InflictDeadlyDamage(CombatContext.InCombat, displayText: true);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        Units = [];
        Alive = [];
        _sharedClock = null;
        EnemyDied = null;
    }
}
