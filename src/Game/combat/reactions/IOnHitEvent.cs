namespace Gameplay.Combat;

/// <summary>A reaction to the contacts of a <see cref="Hitbox"/>.</summary>
public interface IOnHitEvent
{
    void OnCollider(Collision collision);

    void OnHit(Collider other);
}
