/*
 * Fixes the length, tick damage and speed factor of an ailment from the hit that caused it, so
 * later changes to the attacker do not reach it. AilmentReceiver starts the effect, then on each
 * pass calls TickEffect before Tick, and removes the effect once its time is used up.
 */
using Gameplay.CharacterController;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>One infliction of an ailment, running its course on a receiver.</summary>
public class AilmentEffect
{
    private readonly Damage _dotDamage;
    private readonly float _speedDebuff;
    private readonly IDamageable? _damageable;

    public AilmentEffect(AilmentType type, DamageEvent ev)
    {
        Ailment = new Ailment(type);
        Duration = RemainingDuration = Ailment.GetDuration(ev.Damage.Value);
        // A burn from a hit of 30 costs 30 × 0.1 = 3 a tick. A hit of 4 gives 0.4, raised to 1,
        // and a hit of 80 gives 8, cut to 5.
        _dotDamage = Ailment.GetDot(ev.Damage);
        _speedDebuff = Ailment.GetSpeedDebuff();
        _damageable = ev.HitEntity;
    }

    public Ailment Ailment { get; }

    public float Duration { get; }

    public float RemainingDuration { get; private set; }

    /// <summary>True when the ailment has run out.</summary>
    public bool Tick(float dt) => (RemainingDuration -= dt) <= 0;

    /// <summary>Effects of one kind share a modifier, so they do not slow twice; the receiver ends only the last.</summary>
    public virtual void StartEffect(AilmentReceiver receiver)
    {
        // A factor of 1 means no slow, as with bleed, burn and poison. EndEffect makes the same
        // test, so it removes only what was added here.
        if (_speedDebuff >= 1)
            return;
        MoveSpeed(receiver)?.AddModifier(Ailment.Type.ToString(), _speedDebuff);
        AttackSpeed(receiver)?.AddModifier(Ailment.Type.ToString(), _speedDebuff);
    }

    public virtual void EndEffect(AilmentReceiver receiver)
    {
        if (_speedDebuff >= 1)
            return;
        MoveSpeed(receiver)?.RemoveModifier(Ailment.Type.ToString());
        AttackSpeed(receiver)?.RemoveModifier(Ailment.Type.ToString());
    }

    public virtual void TickEffect(AilmentReceiver receiver)
    {
        if (_dotDamage.Value <= 0)
            return;
        // This can kill the receiver, whose AilmentReceiver then clears its list of effects while
        // this call is still running.
        Battlefield.ProcessDamage(new DamageEvent
        {
            Damage = _dotDamage,
            Position = receiver.Get<ICombatEntity>()?.Position ?? receiver.Transform.Position,
            Normal = Vector3.UnitY,
            HitEntity = _damageable,
            Context = CombatContext.InCombat,
            DisplayText = true,
        });
    }

    private static StatModifier? MoveSpeed(AilmentReceiver receiver) =>
        receiver.Get<IAgentMovement>()?.Speed.Max.Modifier.MultiplicativeModifier;

    private static StatModifier? AttackSpeed(AilmentReceiver receiver) =>
        receiver.Get<ICombatAgent>()?.Animation.AttackAnimationSpeed.Modifier.MultiplicativeModifier;
}
