namespace Newel.Engine;

/// <summary>How a surface combines with what is already drawn.</summary>
public enum BlendMode
{
    Alpha,
    Additive,
    Opaque,
}
