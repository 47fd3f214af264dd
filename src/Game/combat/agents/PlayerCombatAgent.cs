using DrumvaleTools.Horalis;
using Gameplay.CharacterController;
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>The hero's combat agent. It adds mana, regeneration and a tally of who did the hurting.</summary>
public sealed class PlayerCombatAgent : CombatAgent
{
    public const float MANA_DT = 0.02f;

    private const float HealthDt = 0.2f;

    [Serialized] private AgentMovement _mover = null!;

    private StatPoolRegenerator? _healthRegenerator;
    private StatPoolRegenerator? _manaRegenerator;

    [Serialized] public StatPoolValue Mana { get; private set; } = new();

    /// <summary>Percent of the maximum, per second.</summary>
    public FloatStat HealthRegen { get; private set; } = null!;

    /// <summary>Mana per second.</summary>
    public FloatStat ManaRegen { get; private set; } = null!;

    public List<DamageReceivedData> DamageList { get; } = [];

    public override IAgentMovement Mover => _mover;

    public void InitialiseStats()
    {
        Stats.ApplyPlayerBalancing(this);
        HealthRegen = new FloatStat(0, Stats.HealthRegenModifier);
        ManaRegen = new FloatStat(1, Stats.ManaRegenModifier);
    }

    public void StartRegenerator()
    {
        DisposeRegenerators();
        _manaRegenerator = new StatPoolRegenerator(this, Mana, ManaRegen, Clock, MANA_DT);
        _healthRegenerator = new StatPoolRegenerator(this, Hp, HealthRegen, Clock, HealthDt, byPercentage: true);
    }

    public void StartManaRegen() => _manaRegenerator?.Resume();

    public void StopManaRegen() => _manaRegenerator?.Stop();

    protected override CombatOwnerInfo GetOwnerInfo() => new(IsPlayer: true);

    protected override Clock GetClock() => Horalis.GetOrCreateClock("PlayerCombat", 1);

    protected override IAttacker CreateAttackModule() => CreateAttackModule(new NoTargetProvider());

    protected override void OnEnable()
    {
        base.OnEnable();
        Hp.Damaged += OnDamaged;
        Hp.MinReached += OnDied;
    }

    protected override void OnStart() => DamageList.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hp.Damaged -= OnDamaged;
        Hp.MinReached -= OnDied;
        _manaRegenerator?.Stop();
        _healthRegenerator?.Stop();
    }

    protected override void OnDestroy() => DisposeRegenerators();

    private void DisposeRegenerators()
    {
        _manaRegenerator?.Dispose();
        _healthRegenerator?.Dispose();
    }

    // A regeneration that is still running would otherwise bring the fallen hero back, to be killed again.
    private void OnDied() => _healthRegenerator?.Dispose();

    private void OnDamaged(DamageResult result)
    {
        // Projectiles do not say who threw them, and only casters throw at the hero.
        var archetype = result.Event.OriginEntity?.OwnerInfo.Archetype ?? EnemyArchetype.DistanceT1;
        for (var i = 0; i < DamageList.Count; i++)
        {
            if (DamageList[i].OnwerArchetype != archetype)
                continue;
            DamageList[i] = new DamageReceivedData(DamageList[i].Value + result.Damage.Value, archetype);
            return;
        }
        DamageList.Add(new DamageReceivedData(result.Damage.Value, archetype));
    }

    /// <summary>All the damage taken from one kind of enemy.</summary>
    public readonly record struct DamageReceivedData(float Value, EnemyArchetype OnwerArchetype)
    {
        public override string ToString() => $"{OnwerArchetype}:{Value}";
    }
}
