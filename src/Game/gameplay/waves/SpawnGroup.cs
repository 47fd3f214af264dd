namespace Gameplay;

/// <summary>Enemies that are released together.</summary>
public sealed class SpawnGroup : SettingsAsset
{
    public SpawnItem[] Items = [];

    public int Count => Items.Sum(item => item.Count);

    /// <summary>A summary for designers.</summary>
    public string GroupInfoText => $"total entity count {Count}";

    public bool HasBoss() => Items.Any(item => item.IsBoss());
}
