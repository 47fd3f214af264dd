namespace Gameplay.Combat;

/// <summary>Makes an enemy go limp at the killing hit, and throws it the way that the hit went.</summary>
public sealed class RagdollOnDeath : RagdollReaction
{
    [Serialized] private bool _addUpForce;
    [Serialized] private float _upForceRatio = 0.5f;

    protected override void OnDamaged(DamageResult result)
    {
        if (!IsAlive)
        {
            _ragdoll.Fall(true);
            Strike(result.Event, _addUpForce ? _upForceRatio : 0);
        }
    }
}
