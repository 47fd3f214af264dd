using Quillon;

namespace Gameplay.Combat;

/// <summary>Particle overlays in front of the hero's camera.</summary>
public sealed class CameraEffect : Component
{
    [Serialized] private IdentifiedList<Type, Effect> _items = new();

    /// <summary>The overlays there are.</summary>
    public enum Type
    {
        Freeze,
    }

    public void Play(Type type) => Find(type)?.Play();

    /// <summary>The particles that are on the screen finish.</summary>
    public void Stop(Type type) => Find(type)?.Stop();

    private ParticleSystem? Find(Type type) => _items.TryGet(type, out var effect) ? effect.Fx : null;

    /// <summary>What one overlay is made of.</summary>
    public struct Effect
    {
        public ParticleSystem? Fx;
    }
}
