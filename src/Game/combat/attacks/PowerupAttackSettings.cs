/*
 * Grants a timed buff to the attacking agent. Hit calls Grant, which applies a modifier under the
 * attack's Name and returns the action that removes it, and a delayed callback runs that action
 * once Duration has passed. The optional aura comes from a pool, follows the agent and is released
 * after the same time.
 */
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Pooler;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>Buffs the agent for a while. Played again meanwhile, it does not stack.</summary>
public sealed class PowerupAttackSettings : AttackSettings<PowerupAttackInfo>
{
    [Serialized] private bool _logs;
    [Serialized] private bool _createAura;
    [Serialized] private SceneObject? _auraTemplate;

    public override bool RequireTarget() => false;

    /// <summary>Does nothing: the end feedback belongs to the moment when the buff runs out.</summary>
    public override void OnEnd(ICombatAgent actor)
    {
    }

    public override void Hit(ICombatAgent actor, Transform?[] targets, int index = 0)
    {
        var info = GetInfo(index);
        // The buff itself hurts nobody; this value goes to the log and to the aura.
        var damage = GetFinalDamage(info);
        if (_logs)
        {
            EngineLog.Info($"do damage:{damage.Value} with {this}");
        }

        var origin = GetAttackOrigin(actor, info.AttackOrigin);
        info.View.PlayOnHit(actor, origin, Name);
        var withdraw = Grant(actor, info);
        RoutineService.Delay(info.Duration, () =>
        {
            // The agent may have been destroyed during the wait, in which case neither the removal
            // nor the end effect is run.
            if (actor.SceneObject.StillExists())
            {
                withdraw();
                info.View.PlayAtEnd(actor, origin, Name);
            }
        });

        if (_createAura)
        {
            // The aura's parts are optional: without an IDamageVector it gets no damage, and
            // without a FollowWithOffset it gets no target to follow.
            var aura = ObjectPool.GetAt(_auraTemplate, origin.GetPosition(), Rotations.Look(origin.GetDirection()));
            aura?.Get<IDamageVector>()?.SetDamage(damage);
            aura?.Get<FollowWithOffset>()?.SetTarget(actor.SceneObject.Transform);
            ObjectPool.ReleaseWithDelay(aura, info.Duration);
        }
    }

    /// <summary>
    /// Null means that the type has no stat of its own, which sends Grant to the invincibility
    /// flag.
    /// </summary>
    private static StatMasterModifier? ModifierOf(CombatStats stats, PowerupAttackInfo.PowerupType type) => type switch
    {
        PowerupAttackInfo.PowerupType.AttackSpeed => stats.AttackSpeedModifier,
        PowerupAttackInfo.PowerupType.HealthRegeneration => stats.HealthRegenModifier,
        PowerupAttackInfo.PowerupType.ManaRegeneration => stats.ManaRegenModifier,
        _ => null,
    };

    /// <summary>Applies the buff and returns what takes it away.</summary>
    private Action Grant(ICombatAgent actor, PowerupAttackInfo info)
    {
        if (ModifierOf(actor.Stats, info.Type)?.GetModifierByType(info.ModifierType) is { } group)
        {
            // Name is the key for both adding and removing, and the closure keeps this very group,
            // so the removal needs no second lookup.
            group.AddModifier(Name, info.Value);
            return () => group.RemoveModifier(Name);
        }

        actor.Hp.IsInvicible.SetOrAddModifier(Name, true);
        return () => actor.Hp.IsInvicible.RemoveModifier(Name);
    }
}
