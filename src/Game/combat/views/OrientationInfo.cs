namespace Gameplay.Combat;

/// <summary>How an effect is turned, given the direction of the attack's origin.</summary>
public struct OrientationInfo
{
    public OrientationMode Mode;
    public Vector3 Euler;

    public enum OrientationMode
    {
        None,
        CustomGlobal,
        CustomLocal,
    }

    public readonly Quaternion Get(Vector3 direction) => Mode switch
    {
        OrientationMode.CustomGlobal => Rotations.Euler(Euler),
        OrientationMode.CustomLocal => Rotations.Look(direction) * Rotations.Euler(Euler),
        _ => Quaternion.Identity,
    };
}
