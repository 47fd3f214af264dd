using DrumvaleTools.LoaderManager;

namespace Metas.Loadables;

/// <summary>
/// A reference to an asset, and the asset itself once <see cref="Load"/> has run. In content: the asset's name.
/// </summary>
public class AssetRefData<T> : ILoadable, IContentValue<AssetRefData<T>> where T : class
{
    public AssetReference? Ref;

    /// <summary>Null until loaded, and after a load with no reference or one that failed.</summary>
    public T Asset { get; private set; } = null!;

    public bool IsLoaded { get; private set; }

    public static AssetRefData<T> Read(ContentNode node) => new() { Ref = AssetReference.Read(node) };

    public virtual async Task Load()
    {
        if (Ref is null)
            EngineLog.Error("Ref is null");
        Asset = (await AssetLoader.LoadOnDemandAsset<T>(Ref))!;
        IsLoaded = true;
    }

    public override string ToString() => $"Asset ref, type: {typeof(T)}, ref: {Ref} ";
}
