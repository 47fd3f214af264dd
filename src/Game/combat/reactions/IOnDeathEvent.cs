namespace Gameplay.Combat;

/// <summary>A reaction to the hit that empties a pool.</summary>
public interface IOnDeathEvent
{
    void OnDeath(IHaveHp entity, DamageResult result);
}
