/*
 * Authored data that selects a buff and sets its strength and length.
 */
using Quillon.Stats;

namespace Gameplay.Combat;

/// <summary>One buff of a <see cref="PowerupAttackSettings"/>.</summary>
public sealed class PowerupAttackInfo : AttackInfo
{
    public PowerupType Type;
    [Seconds] public float Duration = 5;
    public ModifierType ModifierType;
    public float Value;

    public enum PowerupType
    {
        AttackSpeed,
        HealthRegeneration,
        ManaRegeneration,
        /// <summary>
        /// Maps to no stat, so Grant sets the invincibility flag and leaves Value unread.
        /// </summary>
        Invicibility,
    }
}
