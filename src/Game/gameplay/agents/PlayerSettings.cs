using Metas.Gauges;

namespace Gameplay;

/// <summary>How the hero would gain experience. The database lists it; no rule of the game reads it.</summary>
public sealed class PlayerSettings : SettingsAsset
{
    public ProgressionSettings? LevelXpSettings;
    public GaugeUISettings? LevelXpUISettings;
    [AtLeast(0)] public float XpGlobalMultiplier = 1;
}
