namespace Gameplay.Combat;

/// <summary>The door through which physics contacts reach combat: it relays those of its object as events.</summary>
public class Hitbox : Component, ITriggerListener, ICollisionListener
{
    [Serialized] private Collider? _collider;

    public event Action<Collider>? Hit;

    public event Action<Collision>? Collided;

    public Collider Collider => _collider ??= Get<Collider>()!;

    void ITriggerListener.OnTriggerEntered(Collider other) => Hit?.Invoke(other);

    void ICollisionListener.OnCollisionStarted(Collision collision) => Collided?.Invoke(collision);
}
