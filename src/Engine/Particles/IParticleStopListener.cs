namespace Newel.Engine;

/// <summary>A component that wants to know when the effect on its object is over.</summary>
public interface IParticleStopListener
{
    void OnParticlesStopped();
}
