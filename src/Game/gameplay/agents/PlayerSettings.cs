namespace Gameplay;

/// <summary>How the hero would gain experience. The database lists it; no rule of the game reads it.</summary>
public sealed class PlayerSettings : SettingsAsset
{
    public SettingsAsset? LevelXpSettings;
    public SettingsAsset? LevelXpUISettings;
    public float XpGlobalMultiplier = 1;
}
