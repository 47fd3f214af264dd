namespace Newel.Engine;

/// <summary>A file that describes one tree of objects, to be cloned. A field refers to it as its root or a component there.</summary>
public sealed class Template : Asset
{
    internal Template(SceneObject root) => Root = root;

    public SceneObject Root { get; }
}
