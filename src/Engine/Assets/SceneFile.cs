namespace Newel.Engine;

/// <summary>A file that describes a scene. <see cref="Stage"/> opens copies of it.</summary>
public sealed class SceneFile : Asset
{
    internal SceneFile(SceneObject root) => Root = root;

    /// <summary>Its children are the scene's roots.</summary>
    internal SceneObject Root { get; }
}
