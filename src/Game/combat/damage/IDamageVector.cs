namespace Gameplay.Combat;

/// <summary>Something that is handed the damage it will deal later: a projectile, a hazard, an aura.</summary>
public interface IDamageVector
{
    void SetDamage(Damage damage);
}
