namespace Newel.Engine;

/// <summary>The axis along which a piece gets a mirrored twin.</summary>
public enum MirrorAxis
{
    None,
    X,
    Y,
    Z,
}
