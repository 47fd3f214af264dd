using DrumvaleTools.LoaderManager;

namespace Metas.Loadables;

/// <summary>
/// A reference to an asset, and the asset itself once <see cref="Load"/> has run. In content: the asset's name.
/// </summary>
public class AssetRefData<T> : ILoadable, IContentValue<AssetRefData<T>> where T : class
{
    public AssetReference? Ref;

    /// <summary>Blames the place in content that names the asset; none for a reference made in code.</summary>
    private Func<string, ContentException>? _namedAt;

    /// <summary>Null until loaded, and after a load with no reference or one that failed.</summary>
    public T Asset { get; private set; } = null!;

    public bool IsLoaded { get; private set; }

    public static AssetRefData<T> Read(ContentNode node) => new() { Ref = AssetReference.Read(node), _namedAt = node.Error };

    public virtual async Task Load()
    {
        if (Ref is null)
            EngineLog.Error("Ref is null");
        Asset = (await AssetLoader.LoadOnDemandAsset<T>(Ref))!;
        IsLoaded = true;

        // Content names only files that are there, and a broken one has quit the game where it was read: what is left is a
        // file of another kind, which is broken content as well.
        if (Asset is null && _namedAt is not null && Runtime.ContentFault is null)
            Runtime.Fail(_namedAt($"'{MessageText.Quoted($"{Ref}")}' is no {typeof(T).Name}"));
    }

    public override string ToString() => $"Asset ref, type: {typeof(T)}, ref: {Ref} ";
}
