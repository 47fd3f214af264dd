using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Core.Pooler;
using Gameplay.Combat;

namespace Gameplay;

/// <summary>An enemy's life: out of its pool, into the fight, dead on the steps for a while, and back to the pool.</summary>
public sealed class Enemy : Component, ILoadHook
{
    public const float DEACTIVATE_ON_DEATH_DELAY = 5;

    [Serialized] private Collider _collider = null!;

    private int _useCount;
    private bool _isDying;
    private Routine? _releaseRoutine;

    [Serialized] public EnemyMover Mover { get; private set; } = null!;

    [Serialized] public EnemyBrain Brain { get; private set; } = null!;

    [Serialized] public CombatAgent Combat { get; private set; } = null!;

    [Serialized] public RagdollControl Ragdoll { get; private set; } = null!;

    [Serialized] public bool IsBoss { get; private set; }

    /// <summary>The hero's blows and spells look for foes on the enemy layer alone: a foe elsewhere can never be killed.</summary>
    void ILoadHook.OnLoaded()
    {
        if (Owner.Layer != LayerManager.EnemyLayer.Layer)
            throw ContentNode.Refusal(Owner, "layer", $"an enemy's layer must be {LayerManager.EnemyLayer.Layer}, not {Owner.Layer}");
    }

    public void Die()
    {
        if (_isDying)
        {
            return;
        }

        StopRoutine(_releaseRoutine);
        _isDying = true;
        EnemyMaster.Die(this);
        SetAlive(false);
        Combat.Attack.StopAttack();
        _releaseRoutine = this.Delay(DEACTIVATE_ON_DEATH_DELAY, Release);
        if (IsBoss)
        {
            EnemyMaster.KillAll();
        }
    }

    /// <summary>Kills by the ordinary damage path, so that everything that reacts to a death does.</summary>
    public void InflictDeadlyDamage(CombatContext context, bool displayText = true) => Battlefield.ProcessDamage(new DamageEvent
    {
        Damage = new Damage { Value = Combat.Hp.Max, Type = DamageType.Default },
        Position = Combat.Center,
        Normal = Vector3.UnitY,
        HitEntity = Combat.HitBox,
        Context = context,
        DisplayText = displayText,
    });

    protected override void OnEnable()
    {
        _isDying = false;
        if (_useCount <= 0)
        {
            Brain.Initialise(this, GameLoop.Player!);
        }

        this.DelayOneFrame(StartThinking);
        EnemyMaster.Add(this);
        SetAlive(true);
        _useCount++;
    }

    protected override void OnDisable() => EnemyMaster.Remove(this);

    private void StartThinking()
    {
        if (!_isDying)
        {
            Brain.Create();
        }
    }

    private void SetAlive(bool value)
    {
        _collider.Enabled = value;
        Brain.IsActive = value;
        Mover.SetActive(value);
    }

    private void Release()
    {
        if (!ObjectPool.Release(Owner))
        {
            Owner.Destroy();
        }

        _isDying = false;
    }
}
