/*
 * Sweeps the enemy list through an UpdateLoop while enabled, finishing bodies without hit points
 * and killing living ones that are too far below.
 */
using Gameplay.Combat;

namespace Gameplay;

/// <summary>Kills enemies that the hero has left behind, so that a wave can always end.</summary>
public sealed class EnemyKillerSafety : Component
{
    private const float DT = 2;
    private const float ALTITUDE_MARGIN = 1;

    private UpdateLoop? _loop;

    protected override void OnEnable()
    {
        _loop = new UpdateLoop(this, Sweep, DT);
        _loop.Start();
    }

    protected override void OnDisable() => _loop?.Dispose();

    private void Sweep(float dt)
    {
        // With this component at height 10, a living enemy at 9 or lower counts as left behind.
        var lowest = Transform.Position.Y - ALTITUDE_MARGIN;
        // Units, unlike Alive, still holds the fallen, so the first branch can reach them.
        for (var i = 0; i < EnemyMaster.Units.Count; i++)
        {
            var enemy = EnemyMaster.Units[i];
            if (enemy.Combat.Hp.Value <= 0)
            {
                enemy.Die();
            }
            else if (enemy.Mover.Transform.Position.Y <= lowest)
            {
                enemy.InflictDeadlyDamage(CombatContext.Scripted, displayText: true);
                EngineLog.Error("Found a living enemy behind player, releasing it manually");
            }
        }
    }
}
