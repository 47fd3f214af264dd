namespace Newel.Engine;

/// <summary>A component that hears when a solid collider on its object strikes or parts from another.</summary>
public interface ICollisionListener
{
    void OnCollisionStarted(Collision collision);

    void OnCollisionEnded(Collision collision)
    {
    }
}
