using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Removes its object, in whichever way suits it: as a projectile, back to its pool, or for good.</summary>
public sealed class DestroyEventAction : EventAction, IOnHitEvent, IOnDeathEvent
{
    [Serialized] private Mode _mode;

    /// <summary>How many events a piercing object lives through.</summary>
    [Serialized] private int _pierceCount;

    private int _hitCount;

    public enum Mode
    {
        OneShot,
        Infinite,
        Pierce,
    }

    public void OnCollider(Collision collision) => Count();

    public void OnHit(Collider other) => Count();

    public void OnDeath(IHaveHp entity, DamageResult result) => Count();

    protected override void OnEnable() => _hitCount = 0;

    private void Count()
    {
        if (_mode == Mode.Infinite || (_mode == Mode.Pierce && _hitCount++ < _pierceCount))
            return;
        if (TryGet<BaseProjectile>(out var projectile))
            projectile.Destroy();
        else if (TryGet<PoolableObject>(out var poolable))
            poolable.Release();
        else
            Owner.Destroy();
    }
}
