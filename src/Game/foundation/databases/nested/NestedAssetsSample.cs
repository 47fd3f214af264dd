namespace DrumvaleTools.NestedAssets;

/// <summary>An example of a container of sub-assets.</summary>
public sealed class NestedAssetsSample : NestedAssetsContainer<SampleAssetBase>
{
    public override string GetAssetName(SampleAssetBase asset) => "Sample";
}
