using DrumvaleTools.Core.Pooler;

namespace Gameplay.Combat;

/// <summary>Marks a critical hit with an effect of its own, on the body that took it.</summary>
public sealed class CriticalHitEventAction : EventAction, IOnDamageEvent
{
    [Serialized] private ParticleSystem _fx = null!;
    [Serialized] private Transform _place = null!;

    public void OnDamage(DamageResult result)
    {
        if (result.IsCritical)
            ObjectPool.GetAtAndReleaseWhenStop(_fx, _place.Position, Quaternion.Identity);
    }
}
