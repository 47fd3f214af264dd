namespace Gameplay.Combat;

/// <summary>Anything that a <see cref="DamageEvent"/> can hit.</summary>
public interface IDamageable
{
    SceneObject SceneObject { get; }

    CombatOwnerInfo OwnerInfo { get; }

    IHaveHp HpEntity { get; }

    /// <summary>May change the damage before anything is rolled.</summary>
    void PreprocessDamage(ref Damage damage);
}
