namespace Gameplay.Combat;

/// <summary>Makes a living enemy flinch from each hit.</summary>
public sealed class RagdollImpactOnDamaged : RagdollReaction
{
    protected override void OnDamaged(DamageResult result)
    {
        if (IsAlive)
        {
            Strike(result.Event);
        }
    }
}
