/*
 * Pairs an origin with a direction brought to unit length on construction.
 */
namespace Newel.Engine;

/// <summary>A half line.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized();
}
