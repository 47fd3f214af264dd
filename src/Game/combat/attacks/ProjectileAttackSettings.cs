/*
 * Throws a timed volley whose aims are settled before the first shot. Hit checks the base target
 * if the mode needs one, ChooseAim turns the targeting into a delegate that throws one projectile,
 * and Shoot runs as a routine that calls it. The delegate holds the damage and the aims, so later
 * changes to the asset's multipliers do not reach a volley under way. Projectiles of the same shot
 * share an aim.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay.Combat;

/// <summary>Throws a volley of projectiles, shot after shot, at what a <see cref="Targeting"/> chooses.</summary>
public sealed class ProjectileAttackSettings : AttackSettings<ProjectileAttackInfo>
{
    [Serialized] private bool _requireTarget;
    [Serialized] private bool _logs;

    /// <summary>
    /// Takes the shot number, which picks the aim, and the origin to throw from.
    /// </summary>
    private delegate void ThrowOne(int shot, IOrigin from);

    public override bool RequireTarget() => _requireTarget;

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var info = GetInfo(index);
        if (_logs)
        {
            EngineLog.Info($"throw {info.ShotCount} projectile:{info.ProjectileTemplate} with {this}");
        }

        var origin = GetAttackOrigin(actor, info.AttackOrigin);
        var baseTarget = targets.FirstOrDefault();
        // Only this mode depends on the scheduler's target; the others carry on when it is null or
        // the array is empty.
        if (info.Targeting.Mode == Targeting.TargetMode.BaseTarget && !baseTarget.StillExists())
        {
            EngineLog.Error("base target is null, skip shooting");
            return;
        }

        RoutineService.Start(Shoot(actor, info, origin, ChooseAim(actor, info, baseTarget)));
    }

    /// <summary>How each projectile of this volley is thrown; null when there is nothing to aim at.</summary>
    private ThrowOne? ChooseAim(ICombatAgent actor, ProjectileAttackInfo info, Transform? baseTarget)
    {
        var thrower = new Thrower(info.ProjectileTemplate, actor);
        var damage = GetFinalDamage(info);
        if (info.Targeting.IsPositionBased())
        {
            var aims = info.Targeting.GetPositions(actor.Position);
            // Shots take the aims in turn: with 3 aims, shots 0 to 4 go to aims 0, 1, 2, 0, 1. The
            // empty case must be caught first, as a remainder by zero would throw.
            return aims.Length == 0
                ? null
                : (shot, from) => thrower.Shoot(info, damage, from.GetPosition(), from.GetDirection(), aims[shot % aims.Length]);
        }

        // Mode None gives one null entry, not an empty array, so the length is 1 and projectiles
        // still fly, with no target. An empty array would mean that nothing is thrown.
        Transform?[] chosen = info.Targeting.Mode switch
        {
            Targeting.TargetMode.None => new Transform?[] { null },
            Targeting.TargetMode.BaseTarget => new[] { baseTarget },
            _ => info.Targeting.GetTargets(actor.Position) ?? [],
        };
        return chosen.Length == 0
            ? null
            : (shot, from) => thrower.Shoot(info, damage, from.GetPosition(), from.GetDirection(), chosen[shot % chosen.Length]);
    }

    private IEnumerator<Wait> Shoot(ICombatAgent actor, ProjectileAttackInfo info, IOrigin origin, ThrowOne? throwOne)
    {
        // An actor that no longer exists went with its level, which is nothing to report.
        for (var shot = 0; shot < info.ShotCount && actor.SceneObject.StillExists(); shot++)
        {
            // The loop condition ends the volley quietly for an actor that is gone; one that still
            // exists but is dead or invalid is reported here.
            if (!actor.IsValidAndAlive())
            {
                EngineLog.Error($"actor has become invalid during shooting, probably has died: {actor.SceneObject}");
                yield break;
            }

            for (var i = 0; i < info.CountPerShot; i++)
            {
                // Asked again for each projectile, so the start can depend on the shot number.
                var from = info.Origin.Get(shot, actor, origin);
                info.View.PlayOnHit(actor, from, Name);
                // With nothing to aim at the delegate is null, yet the effects and the waits still
                // run.
                throwOne?.Invoke(shot, from);
            }

            // At a FireRate of 4 the wait is 0.25 seconds. It follows the last shot as well.
            yield return Wait.Seconds(1 / info.FireRate);
        }
    }
}
