namespace Newel.Engine;

/// <summary>What stopping an effect does to the particles that are still alive.</summary>
public enum ParticleStopMode
{
    StopEmitting,
    StopAndClear,
}
