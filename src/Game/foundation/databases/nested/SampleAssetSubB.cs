namespace DrumvaleTools.NestedAssets;

/// <summary>An example sub-asset that holds a position.</summary>
public sealed class SampleAssetSubB : SampleAssetBase
{
    public Vector3 Position;
}
