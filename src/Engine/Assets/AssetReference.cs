namespace Newel.Engine;

/// <summary>Names an asset, template or scene without loading it.</summary>
[SharedByClones]
public sealed record AssetReference(string Name) : IContentValue<AssetReference>
{
    public static AssetReference Read(ContentNode node) =>
        Assets.Exists(node.Text) ? new AssetReference(node.Text) : throw node.Error($"there is no content named '{MessageText.Quoted(node.Text)}'");

    public override string ToString() => Name;
}
