/*
 * Deals a direct hit to the targets handed in by the scheduler, with one origin and one damage
 * value for all of them.
 */
namespace Gameplay.Combat;

/// <summary>Hits the scheduler's target.</summary>
public sealed class PonctualAttackSettings : AttackSettings<AttackInfo>
{
    [Serialized] private bool _debug;

    public override bool RequireTarget() => true;

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        // An empty array ends here with a logged error, which also keeps targets[0] in range
        // below.
        if (!IsValid(targets))
        {
            return;
        }

        var info = GetInfo();
        var origin = GetAttackOrigin(actor, info.AttackOrigin);
        var damage = GetFinalDamage(info);
        foreach (var target in targets)
        {
            // A target that no longer exists logs an error and is passed over, while the rest are
            // still hit.
            if (IsValid(target))
            {
                HitDirectly(actor, info, damage, target!, origin.GetPosition(), Vector3.UnitZ);
                info.View.PlayOnHit(actor, origin, Name);
            }
        }

        if (_debug)
        {
            EngineLog.Info($"attack ponctual toward {targets[0]}, dmg:{damage}");
        }
    }
}
