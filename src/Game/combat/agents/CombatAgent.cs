/*
 * Holds what the hero and the enemies have in common in a fight, while subclasses supply the side,
 * the clock, the mover and the attack scheduler through abstract members. OnCreate fetches side
 * and clock once, and OnEnable then starts a life by building the scheduler, linking attack speed
 * to the animation and filling the hit points. OnDisable undoes the link and stops the attack, so
 * a subclass that overrides either method has to call the base.
 */
using DrumvaleTools.Horalis;
using Gameplay.CharacterController;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>The fighting side of a character: its hit points, its stats and the scheduler of its attacks.</summary>
[ExecutionOrder(-20)]
public abstract class CombatAgent : Component, ICombatAgent, IHaveHp
{
    [Serialized] protected List<RootAttackSettings> _attackSettings = [];
    [Serialized] protected Transform _defaultAttackTranform = null!;
    [Serialized] protected bool _debug;

    protected CombatAgent()
    {
        // Property initialisers run before this body, so Stats already exists here. Each stat
        // starts from 1 and is bound to its modifier group, so an entry added to the group later
        // acts on it.
        AttackSpeed = new FloatStat(1, Stats.AttackSpeedModifier);
        Damage = new FloatStat(1, Stats.DamageModifier);
        Critical = new FloatStat(1, Stats.CriticalDamageModifier);
    }

    [Serialized] public StatPoolValue Hp { get; private set; } = new();

    [Serialized] public AgentAnimation Animation { get; private set; } = null!;

    [Serialized] public DamageableHitbox HitBox { get; private set; } = null!;

    [Serialized] public AttackOriginMaster AttackOriginMaster { get; private set; } = null!;

    public CombatStats Stats { get; } = new();

    public FloatStat AttackSpeed { get; }

    public FloatStat Damage { get; }

    public FloatStat Critical { get; }

    /// <summary>A new scheduler for each life of a pooled agent.</summary>
    public IAttacker Attack { get; private set; } = null!;

    public CombatOwnerInfo OwnerInfo { get; private set; }

    public Clock Clock { get; private set; } = null!;

    public abstract IAgentMovement Mover { get; }

    public SceneObject SceneObject => Owner;

    public Collider Collider => HitBox.Collider;

    public Vector3 Position => Transform.Position;

    public Vector3 Center => Collider.Bounds.Center;

    /// <summary>Sets the maximum and fills up to it.</summary>
    public void SetMaxHp(float max)
    {
        Hp.SetMax(max);
        Hp.SetToMax();
    }

    /// <summary>
    /// Writes under one fixed key with replace, so repeated calls overwrite the factor instead of
    /// piling up. Ailments put their slows in the same multiplicative modifier under other keys.
    /// </summary>
    public void OnAttackSpeedChange() => Animation.AttackAnimationSpeed.Modifier.MultiplicativeModifier
        .AddModifier("baseFactor", AttackSpeed.Value, replace: true);

    public IOrigin GetDefaultAttackOrigin() => new TransformBasedOrigin(_defaultAttackTranform);

    protected abstract CombatOwnerInfo GetOwnerInfo();

    protected abstract Clock GetClock();

    protected abstract IAttacker CreateAttackModule();

    protected AttackModule CreateAttackModule(ITargetProvider targetProvider)
    {
        AttackData[] pool = [.. _attackSettings.Select(settings => new AttackData(settings, GetDefaultAttackOrigin()))];
        return new AttackModule(this, new RandomAttackProvider(pool), targetProvider, _debug);
    }

    protected override void OnCreate()
    {
        OwnerInfo = GetOwnerInfo();
        Clock = GetClock();
        Animation.ClipPlayer.Get<AnimatorClock>()?.RegisterClock(Clock);
    }

    protected override void OnEnable()
    {
        Attack = CreateAttackModule();
        AttackSpeed.Changed += OnAttackSpeedChange;
        // The event reports only later changes, so the present value is pushed once by hand.
        OnAttackSpeedChange();
        Hp.SetToMax();
    }

    protected override void OnDisable()
    {
        AttackSpeed.Changed -= OnAttackSpeedChange;

        // An attack left in hand would keep its cooldown registered and go on hitting in the agent's next life.
        Attack.StopAttack();
    }
}
