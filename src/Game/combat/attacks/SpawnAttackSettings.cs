/*
 * Places pooled hazards along the stair and hands them the damage they will deal. Hit takes the
 * stair, the damage and the positions once, and ForEach spaces the calls to Spawn by the authored
 * delay. Spawn places and turns a hazard, has Size set its scale, books its release and plays the
 * effect.
 */
using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Places hazards on the stair's centre line, at the heights that a <see cref="Targeting"/> chooses.</summary>
public sealed class SpawnAttackSettings : AttackSettings<SpawnAttackInfo>
{
    private const float GrowSeconds = 0.3f;
    private const float GrowFrom = 0.1f;

    [Serialized] private bool _logs;

    public override bool RequireTarget() => false;

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var stair = GameLoop.Module<StairModule>().Stair;
        var info = GetInfo(index);
        if (_logs)
        {
            EngineLog.Info($"spawn attack, template:{info.Template} with {this}");
        }

        var damage = GetFinalDamage(info);
        var positions = info.Targeting.GetPositions(actor.Position);
        // Only the height of a chosen position is used; the stair supplies the rest.
        ForEach(actor, positions, info.DelayBetweenSpawns, position => Spawn(actor, info, damage, stair, position.Y));
    }

    private static void Size(Transform hazard, SpawnAttackInfo info)
    {
        // A pooled hazard may have been put away while it was still growing.
        Tween.KillAll(hazard);
        // The scale is set anew on each spawn, because a pooled hazard may still have the one from
        // its last use. A random size is one number for all three axes, so the proportions are
        // even.
        var scale = info.RandomizeSize
            ? new Vector3(GlobalRandom.Range(info.SizeRange.X, info.SizeRange.Y))
            : info.Template.Transform.LocalScale;
        // A final scale of 2 starts at 0.2 and reaches 2 after 0.3 seconds.
        hazard.LocalScale = info.PlayScaleAtStart ? scale * GrowFrom : scale;
        if (info.PlayScaleAtStart)
        {
            hazard.TweenScale(scale, GrowSeconds).WithEase(TweenEase.OutBack);
        }
    }

    private void Spawn(ICombatAgent actor, SpawnAttackInfo info, Damage damage, Stair stair, float height)
    {
        var position = stair.GetPositionAt(height) + info.Offset;
        var forward = stair.GetGroundTangent(height, info.IsOrientationAscending);
        // When the pool hands out nothing, this spawn ends without an effect or an error.
        if (ObjectPool.GetAt(info.Template, position, Rotations.Look(forward)) is not { } hazard)
        {
            return;
        }

        Size(hazard.Transform, info);
        if (info.Lifetime > 0)
        {
            ObjectPool.ReleaseWithDelay(hazard, info.Lifetime);
        }

        // A hazard without a damage vector stays in place and still plays its effect, but the
        // error tells that it was given no damage.
        if (hazard.Get<IDamageVector>() is { } vector)
        {
            vector.SetDamage(damage);
        }
        else
        {
            EngineLog.Error($"Missing damage vector on {hazard}");
        }

        info.View.PlayOnHit(actor, new SimpleOrigin(position, forward), Name);
    }
}
