namespace Newel.Engine;

/// <summary>Whether a mesh has a soft shadow under it.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
}
