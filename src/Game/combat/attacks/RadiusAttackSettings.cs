/*
 * Deals a single area hit around a point pushed forward from the attack's origin, then plays the
 * hit effect at the origin itself, not at the centre of the sphere.
 */
namespace Gameplay.Combat;

/// <summary>Hurts every enemy in a sphere in front of the agent.</summary>
public sealed class RadiusAttackSettings : AttackSettings<RadiusAttackInfo>
{
    [Serialized] private bool _logs;
    /// <summary>
    /// Set by hand and not derived from Radius, so a wider sphere may need a larger class.
    /// </summary>
    [Serialized] private Battlefield.AreaSize _estimatedRadiusSize;

    public override bool RequireTarget() => false;

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var info = GetInfo(index);
        var damage = GetFinalDamage(info);
        if (_logs)
        {
            EngineLog.Info($"do damage:{damage.Value} with {this}");
        }

        var origin = GetAttackOrigin(actor, info.AttackOrigin);
        // For a direction of length 1, an offset of 2 and a radius of 1 cover the stretch from 1
        // to 3 ahead.
        var center = origin.GetPosition() + origin.GetDirection() * info.ForwardOffset;
        HitArea(actor, info, damage, _estimatedRadiusSize, center, info.Radius);
        info.View.PlayOnHit(actor, origin, Name);
    }
}
