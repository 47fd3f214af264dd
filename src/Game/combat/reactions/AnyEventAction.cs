namespace Gameplay.Combat;

/// <summary>Base of the reactions that do the same thing whichever event sets them off.</summary>
public abstract class AnyEventAction : EventAction, IOnHitEvent, IOnDamageEvent, IOnDeathEvent
{
    public void OnCollider(Collision collision) => React(collision.Owner);

    public void OnHit(Collider other) => React(other.Owner);

    public virtual void OnDamage(DamageResult result) => React(result.Event.HitEntity?.SceneObject);

    public virtual void OnDeath(IHaveHp entity, DamageResult result) => React(result.Event.HitEntity?.SceneObject);

    /// <param name="touched">What the hitbox met, or what was hurt.</param>
    protected abstract void React(SceneObject? touched);
}
