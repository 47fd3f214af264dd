/*
 * Gathers trigger, collision and flat trigger contacts in one list, in the order they are told, as
 * "+name" for a start and "-name" for an end, so that a test can compare a whole history at once.
 */
namespace Newel.Tests;

/// <summary>Writes down every contact of its object.</summary>
public sealed class ContactRecorder : Component, ITriggerListener, ICollisionListener, IFlatTriggerListener
{
    public List<string> Heard { get; } = [];

    public Collision? FirstCollision { get; private set; }

    public Action? Entered { get; set; }

    public void OnTriggerEntered(Collider other)
    {
        Heard.Add($"+{other.Name}");
        // Runs after the entry is written, so the list already holds it when the callback switches
        // the object off. Collisions and flat triggers do not run it.
        Entered?.Invoke();
    }

    public void OnTriggerLeft(Collider other) => Heard.Add($"-{other.Name}");

    public void OnCollisionStarted(Collision collision)
    {
        FirstCollision ??= collision;
        Heard.Add($"+{collision.Owner.Name}");
    }

    public void OnCollisionEnded(Collision collision) => Heard.Add($"-{collision.Owner.Name}");

    public void OnFlatTriggerEntered(FlatCollider other) => Heard.Add($"+{other.Name}");

    public void OnFlatTriggerLeft(FlatCollider other) => Heard.Add($"-{other.Name}");
}
