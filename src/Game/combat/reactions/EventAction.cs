namespace Gameplay.Combat;

/// <summary>
/// Base of the reactions. When created it wires itself to the events that its author chose, among those whose role it
/// implements, and stays wired through every reuse of a pooled object.
/// </summary>
public abstract class EventAction : Component, ILoadHook
{
    [Serialized] private EventType _eventType;

    /// <summary>Unset, it is the hitbox of this object.</summary>
    [Serialized] private Hitbox? _hitbox;
    [Serialized] private Hit _hitType;

    /// <summary>Passes over damage that has no force, such as the ten ticks a second of a burn.</summary>
    [Serialized] private bool _needsForce;

    [Flags]
    public enum EventType
    {
        Hit = 1,
        TakeDamage = 2,
        Death = 4,
    }

    public enum Hit
    {
        Trigger,
        Collision,

        /// <summary>Reacts to triggers only.</summary>
        Both,
    }

    protected IHaveHp? _hp { get; private set; }

    /// <summary>Wires the death event whatever the author chose.</summary>
    protected virtual bool _forceDeathEvent => false;

    private EventType Supported =>
        (this is IOnHitEvent ? EventType.Hit : 0) |
        (this is IOnDamageEvent ? EventType.TakeDamage : 0) |
        (this is IOnDeathEvent ? EventType.Death : 0);

    private bool _isHitEvent => (_eventType & Supported).HasFlag(EventType.Hit);

    private bool _isDamageEvent => (_eventType & Supported).HasFlag(EventType.TakeDamage);

    private bool _isDeathEvent => (_eventType & Supported).HasFlag(EventType.Death) || _forceDeathEvent;

    public bool IsSelectedTypesAreAllowed() => (_eventType & ~Supported) == 0;

    public string UnallowedTypesMessage()
    {
        (EventType Type, string Name)[] roles =
            [(EventType.Hit, "OnHit"), (EventType.TakeDamage, "OnDamage"), (EventType.Death, "OnDeath")];
        return "this component support only this event types: " +
            string.Join(",", roles.Where(role => Supported.HasFlag(role.Type)).Select(role => role.Name));
    }

    /// <summary>Makes a reaction that could never fire a content error, with file and line.</summary>
    void ILoadHook.OnLoaded()
    {
        if (!IsSelectedTypesAreAllowed())
            throw new InvalidOperationException(UnallowedTypesMessage());
    }

    protected override void OnCreate()
    {
        _hitbox ??= Get<Hitbox>();
        _hp = Get<IHaveHp>();
        if (_isHitEvent && _hitType == Hit.Collision)
            _hitbox!.Collided += ForwardCollision;
        else if (_isHitEvent)
            _hitbox!.Hit += ForwardHit;
        if (_isDeathEvent)
            _hp?.Hp.Damaged += OnDamageDeath;
        if (_isDamageEvent)
            _hp?.Hp.Damaged += ForwardDamage;
    }

    protected override void OnDestroy()
    {
        _hitbox?.Collided -= ForwardCollision;
        _hitbox?.Hit -= ForwardHit;
        _hp?.Hp.Damaged -= OnDamageDeath;
        _hp?.Hp.Damaged -= ForwardDamage;
    }

    protected virtual void OnDamageDeath(DamageResult result)
    {
        if (_hp is { Hp.Value: <= 0 })
            (this as IOnDeathEvent)?.OnDeath(_hp, result);
    }

    private void ForwardHit(Collider other) => ((IOnHitEvent)this).OnHit(other);

    private void ForwardCollision(Collision collision) => ((IOnHitEvent)this).OnCollider(collision);

    private void ForwardDamage(DamageResult result)
    {
        if (!_needsForce || result.Event.ForceFactor > 0)
            ((IOnDamageEvent)this).OnDamage(result);
    }
}
