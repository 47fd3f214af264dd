/*
 * Provides the shared ground for the combat tests: an engine that knows a dummy template, and
 * static helpers that spawn such dummies and strike them. An Arena must be constructed before
 * Spawn is called, since its constructor registers the template. Hits go through Battlefield to
 * the victim's hitbox, so multipliers, criticals and ailments apply as in the game.
 */
using DrumvaleTools.Horalis;
using Gameplay;
using Gameplay.CharacterController;
using Gameplay.Combat;

namespace Newel.Tests.CombatCore;

/// <summary>An empty place in which brainless agents can be spawned and hit.</summary>
public sealed class Arena(params (string Name, string Text)[] content) : TestEngine([.. content, ("test/dummy", DummyTemplate)])
{
    /// <summary>
    /// Tests depend on these numbers: 1000 hit points, the 0.25 resistance to Poison, and the
    /// Flames child that shows a burn.
    /// </summary>
    private const string DummyTemplate = """
        layer: 10
        components:
          SphereCollider: {Center: [0, 1, 0], Radius: 0.5}
          DamageableHitbox: {_hpEntity: $.}
          AttackOriginMaster: {}
          AgentAnimation:
            _move: {Clip: figures/clips/hero_idle}
            _pushFront: {Clip: figures/clips/hero_idle}
            _combatTransitions: [{Id: TripleUppercut, Data: {Asset: {Clip: figures/clips/hero_triple_punch}}}]
          SparringDummy: {Hp: {Max: 1000}, Animation: $., HitBox: $., AttackOriginMaster: $., _defaultAttackTranform: $.}
          AilmentReceiver:
            _hp: $.
            _resistances: {_items: [{Id: Poison, Value: {Resistance: 0.25}}]}
            _feedbacks: {_items: [{Id: Burn, Value: {FeedbackObject: $Flames}}]}
          AilmentEventAction: {_eventType: TakeDamage}
        children:
          Flames: {}
          Figure: {components: {Figure: {Model: figures/models/hero}, ClipPlayer: {}}}
        """;

    /// <summary>
    /// Clones the loaded asset, so dummies do not share health or ailments.
    /// </summary>
    public static SparringDummy Spawn(string template = "test/dummy", Vector3 at = default)
    {
        var dummy = Assets.Load<SparringDummy>(template).Clone();
        dummy.Transform.Position = at;
        return dummy;
    }

    public static void Hit(CombatAgent victim, float value) => Hit(victim, new Damage { Value = value });

    public static void Hit(CombatAgent victim, Damage damage) =>
        Battlefield.ProcessDamage(new DamageEvent { Damage = damage, HitEntity = victim.HitBox, DisplayText = true });

    /// <summary>
    /// The chance of 1 leaves only the victim's resistance to prevent the ailment.
    /// </summary>
    public static void Afflict(CombatAgent victim, DamageType type, float value) =>
        Hit(victim, new Damage { Value = value, Type = type, CreateAilment = true, AilmentInflictChance = 1 });
}

/// <summary>A real combat agent with neither a brain nor a stair under its feet.</summary>
public sealed class SparringDummy : CombatAgent, IAgentMovement, ITargetProvider
{
    public Transform? Target { get; set; }

    /// <summary>
    /// The upper value, 2, is what the ailment tests expect to read back once a freeze or shock has
    /// ended.
    /// </summary>
    public Speed Speed { get; } = new(1, 2);

    /// <summary>
    /// The dummy is its own mover, so the base class works without a character controller.
    /// </summary>
    public override IAgentMovement Mover => this;

    public bool RequireTarget() => false;

    public Transform? GetTarget() => Target;

    public void Move(bool value) => Speed.SetNormalizeValue(value ? 1 : 0);

    public void ForceSmoothOrientation(Vector3 direction) => Transform.Forward = direction;

    /// <summary>
    /// Returns to no rotation at all, not to the orientation held before it was forced.
    /// </summary>
    public void StopForceOrientation() => Transform.Rotation = Quaternion.Identity;

    protected override CombatOwnerInfo GetOwnerInfo() => new(IsPlayer: false, EnemyArchetype.TankT1);

    /// <summary>
    /// Looked up by name, so the dummies share one clock.
    /// </summary>
    protected override Clock GetClock() => Horalis.GetOrCreateClock("Arena", 1);

    protected override IAttacker CreateAttackModule() => CreateAttackModule(this);
}
