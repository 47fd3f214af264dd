namespace Gameplay;

/// <summary>The asset that holds the balancing formulas.</summary>
public sealed class CombatBalancing : SettingsAsset
{
    public BalancingCombatData Data = new();
}
