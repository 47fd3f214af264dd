namespace Lumo.Toolbox.AssetManagement;

/// <summary>Names the database inputs that a level needs.</summary>
public sealed class DatabaseRef : SettingsAsset
{
    [Serialized] public AssetReference[] LevelVfx { get; private set; } = [];

    [Serialized] public AssetReference[] LevelSfx { get; private set; } = [];

    [Serialized] public AssetReference[] LevelMisc { get; private set; } = [];
}
