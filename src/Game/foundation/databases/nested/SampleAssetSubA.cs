namespace DrumvaleTools.NestedAssets;

/// <summary>An example sub-asset that holds a number.</summary>
public sealed class SampleAssetSubA : SampleAssetBase
{
    public float Value;
}
