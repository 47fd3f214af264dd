namespace Gameplay.Combat;

/// <summary>One volley of a <see cref="ProjectileAttackSettings"/>.</summary>
public sealed class ProjectileAttackInfo : AttackInfo
{
    public ShootOrigin Origin;
    public Targeting Targeting;
    [Count] public int ShotCount = 1;
    [Count] public int CountPerShot = 1;

    /// <summary>Shots a second.</summary>
    [Above(0)] public float FireRate = 1;

    public BaseProjectile ProjectileTemplate = null!;
}
