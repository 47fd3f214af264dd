/*
 * Groups the upgrade levels of one world, and refuses the whole group when one of them is negative
 * or above 9,999.
 */
namespace Saves;

/// <summary>The upgrades bought in one world.</summary>
public sealed class IncrementalStats
{
    public IncrementalData MaxHp = new();
    public IncrementalData Damage = new();
    public IncrementalData ManaRegen = new();
    public IncrementalData ManaMax = new();
    public IncrementalData CriticalDamage = new();

    internal bool IsPlayable => new[] { MaxHp, Damage, ManaRegen, ManaMax, CriticalDamage }
        .All(stat => stat.Level is >= 0 and <= SaveLimits.MaxStatLevel);
}
