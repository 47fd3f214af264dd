namespace Newel.Engine;

/// <summary>The place and axes of whoever looks at particles.</summary>
internal readonly record struct ParticleView(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward)
{
    public static ParticleView Flat => new(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
}
