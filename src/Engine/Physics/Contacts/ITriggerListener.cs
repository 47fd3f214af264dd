namespace Newel.Engine;

/// <summary>
/// A component that hears when a collider on its object starts or stops overlapping another, one of the two being a trigger.
/// A collider that is disabled leaves without notice.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    void OnTriggerLeft(Collider other)
    {
    }
}
