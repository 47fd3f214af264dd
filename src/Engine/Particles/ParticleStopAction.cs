namespace Newel.Engine;

/// <summary>What an effect does when its last particle, and the last of its children's, has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Tells each <see cref="IParticleStopListener"/> on its object.</summary>
    Notify,
}
