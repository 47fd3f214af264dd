using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Removes its object: back to its pool, which is also how a projectile ends, or else for good.</summary>
public sealed class DestroyEventAction : EventAction, IOnHitEvent, IOnDeathEvent
{
    [Serialized] private Mode _mode;

    /// <summary>How many events a piercing object lives through.</summary>
    [Serialized, Count] private int _pierceCount;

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
        if (_mode == Mode.OneShot || (_mode == Mode.Pierce && _hitCount++ >= _pierceCount))
            ObjectPool.ReleaseOrDestroy(Owner);
    }
}
