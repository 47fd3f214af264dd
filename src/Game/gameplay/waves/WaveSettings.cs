namespace Gameplay;

/// <summary>The waves of one world, in playing order.</summary>
public sealed class WaveSettings : SettingsAsset
{
    public List<WaveItem> Items = [];
}
