namespace Newel.Engine;

/// <summary>What was drawn by lot at a particle's birth, and its age. The rest follows from its emitter.</summary>
internal struct Particle
{
    /// <summary>The effect's place in the world at the birth.</summary>
    public Matrix4x4 Frame;

    public Vector3 Start;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public bool IsMirrored;
}
