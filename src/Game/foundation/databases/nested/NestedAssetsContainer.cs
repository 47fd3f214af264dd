namespace DrumvaleTools.NestedAssets;

/// <summary>A settings asset that owns a list of sub-assets, written inline in its file.</summary>
public abstract class NestedAssetsContainer<T> : SettingsAsset where T : class
{
    [Serialized] protected List<T>? _nestedAssets;

    /// <summary>The sub-asset that an authoring tool has selected.</summary>
    [Serialized] protected int _currentSelectedIndex;

    /// <summary>For authoring tools; the game never raises it.</summary>
    [NotSerialized] public Action<T>? AssetAdded;

    public List<T> NestedAssets => _nestedAssets ??= [];

    public void Init() => _nestedAssets ??= [];

    public void AddAsset(T asset) => NestedAssets.Add(asset);

    public U[] GetItemsOfType<U>() => [.. NestedAssets.OfType<U>()];

    public abstract string GetAssetName(T asset);
}
