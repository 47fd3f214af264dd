namespace Gameplay;

/// <summary>The waves of one world, in playing order.</summary>
public sealed class WaveSettings : SettingsAsset, ILoadHook
{
    public List<WaveItem> Items = [];

    /// <summary>A run ends after its last wave, or when an enemy kills the hero: a world with no waves sends neither.</summary>
    void ILoadHook.OnLoaded()
    {
        if (Items.Count == 0)
            throw new FormatException("no wave comes in this world, so its runs would never end: its Items are empty");
    }
}
