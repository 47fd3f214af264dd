using Gameplay;

namespace Saves;

/// <summary>How many upgrades of one stat have been bought.</summary>
public sealed class IncrementalData
{
    public int Level;

    /// <summary>
    /// The level that the hero plays and the screen shows. A save may hold more than can be bought, and keeps it, but the
    /// formulas are checked only so far.
    /// </summary>
    public int Played => Math.Min(Level, BalancingCombatData.MostUpgrades);

    /// <summary>Whether one more can be bought, at a level that the formulas were checked at.</summary>
    public bool CanRise => Level < BalancingCombatData.MostUpgrades;
}
