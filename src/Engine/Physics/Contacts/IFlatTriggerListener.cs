namespace Newel.Engine;

/// <summary>A component that hears when the flat collider on its object starts or stops overlapping another.</summary>
public interface IFlatTriggerListener
{
    void OnFlatTriggerEntered(FlatCollider other);

    void OnFlatTriggerLeft(FlatCollider other);
}
