namespace Gameplay.Combat;

/// <summary>Where an effect is placed, given the attack's origin.</summary>
public struct PositionInfo
{
    /// <summary>Whether the effect goes on following the origin.</summary>
    public bool Parent;
    public PositionMode Mode;
    public Vector3 Offset;

    public enum PositionMode
    {
        /// <summary>The offset turns with the origin.</summary>
        FromParent,

        /// <summary>The offset is in world axes.</summary>
        Offset,

        /// <summary>The offset is itself the position in the world.</summary>
        CustomGlobal,
    }

    public readonly Vector3 Get(Vector3 position, Vector3 direction) => Mode switch
    {
        PositionMode.FromParent => position + Rotations.Look(direction).Rotate(Offset),
        PositionMode.Offset => position + Offset,
        _ => Offset,
    };
}
