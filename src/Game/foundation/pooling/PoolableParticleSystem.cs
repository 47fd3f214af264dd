namespace DrumvaleTools.Core.Pooler;

/// <summary>A pooled particle effect that goes back by itself when its last particle has died.</summary>
public sealed class PoolableParticleSystem : PoolableObject, IParticleStopListener
{
    void IParticleStopListener.OnParticlesStopped() => Release();
}
