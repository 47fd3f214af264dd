namespace DrumvaleTools.NestedAssets;

/// <summary>An example of a sub-asset.</summary>
public class SampleAssetBase : SettingsAsset
{
    public new string Name = "";
}
