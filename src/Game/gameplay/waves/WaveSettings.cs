namespace Gameplay;

/// <summary>The waves of one world, in playing order.</summary>
public sealed class WaveSettings : SettingsAsset, ILoadHook
{
    public List<WaveItem> Items = [];

    /// <summary>
    /// A run ends after its last wave, or when an enemy kills the hero: a world with no waves sends neither. How enemies grow
    /// by wave is checked up to the most waves that a world may have.
    /// </summary>
    void ILoadHook.OnLoaded()
    {
        if (Items.Count == 0)
            throw new FormatException("no wave comes in this world, so its runs would never end: its Items are empty");
        if (Items.Count > BalancingCombatData.MostWaves)
            throw new FormatException($"a world may have at most {BalancingCombatData.MostWaves} waves, but this has {Items.Count}");
    }
}
