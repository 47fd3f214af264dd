namespace Gameplay.Combat;

/// <summary>One hit, on its way to <see cref="Battlefield.ProcessDamage(DamageEvent)"/>.</summary>
public struct DamageEvent
{
    public Damage Damage;
    public Vector3 Position;

    /// <summary>Points from the victim back to where the hit came from.</summary>
    public Vector3 Normal;

    /// <summary>The strength of physical reactions: 1 is normal, 0 none.</summary>
    public float ForceFactor;
    public IDamageable? HitEntity;
    public ICombatEntity? OriginEntity;
    public CombatContext Context;

    /// <summary>Whether a floating number may show it.</summary>
    public bool DisplayText;
}
