/*
 * Maps a damage type to the ailment it brings by a plain switch, with 0, which names no
 * AilmentType, for the rest.
 */
namespace Gameplay.Combat;

/// <summary>Pairs each element with its ailment.</summary>
public static class AilmentExtensions
{
    public static AilmentType ToAilment(this DamageType type) => type switch
    {
        DamageType.Physical => AilmentType.Bleed,
        DamageType.Cold => AilmentType.Freeze,
        DamageType.Fire => AilmentType.Burn,
        DamageType.Ligthning => AilmentType.Shock,
        DamageType.Acid => AilmentType.Poison,
        _ => 0,
    };
}
