/*
 * Spreads one hit over the targets its targeting picks at that moment. Hit fixes the damage and
 * the list of targets, then passes both to ForEach with the authored delay. Strike handles a
 * single target, as a small area blast or a direct hit, and plays the effect there.
 */
namespace Gameplay.Combat;

/// <summary>Strikes the enemies that a <see cref="Targeting"/> chooses, wherever they stand.</summary>
public sealed class MultiStrikeAttackSettings : AttackSettings<AreaAttackInfo>
{
    [Serialized] private bool _logs;

    public override bool RequireTarget() => false;

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var info = GetInfo(index);
        if (_logs)
        {
            EngineLog.Info($"multistrike attack, count:{info.Targeting.Count}, with {this}");
        }

        if (info.Targeting.GetTargets(actor.Position) is not { } chosen)
        {
            EngineLog.Info("No targets found");
            return;
        }

        // Worked out once before the delays begin, because the multipliers sit on the shared
        // asset.
        var damage = GetFinalDamage(info);
        ForEach(actor, chosen, info.DelayBetweenStrike, target => Strike(actor, info, damage, target));
    }

    private void Strike(ICombatAgent actor, AreaAttackInfo info, Damage damage, Transform target)
    {
        // A target chosen earlier may be gone when its turn comes, and its position must not be
        // read then.
        if (!target.StillExists())
        {
            return;
        }

        var position = target.Position;
        if (info.IsAoeStrike)
        {
            HitArea(actor, info, damage, Battlefield.AreaSize.Small, position, info.AoeRadius);
        }
        else
        {
            HitDirectly(actor, info, damage, target, position, Vector3.UnitY);
        }

        info.View.PlayOnHit(actor, new SimpleOrigin(position, Vector3.UnitZ), Name);
    }
}
