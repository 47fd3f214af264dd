namespace Gameplay.Combat;

/// <summary>A reaction to every hit that a pool takes.</summary>
public interface IOnDamageEvent
{
    void OnDamage(DamageResult result);
}
