using DrumvaleTools.Core.Randoms;

namespace Gameplay.Combat;

/// <summary>The dice of a hit.</summary>
public static class Combat
{
    /// <summary>Always draws for a critical hit, and a second time only when the hit may inflict an ailment.</summary>
    public static DamageResult ComputeFinalDamage(DamageEvent ev, ref Xorshift random)
    {
        var isCritical = random.NextFloat() < ev.Damage.CriticalChance;
        if (isCritical)
            ev.Damage.Value *= ev.Damage.CriticalMultiplier;
        return new DamageResult
        {
            Event = ev,
            IsCritical = isCritical,
            HaveCreatedAilment = ev.Damage.CreateAilment && random.NextFloat() < ev.Damage.AilmentInflictChance,
            AilmentType = ev.Damage.Type.ToAilment(),
        };
    }
}
