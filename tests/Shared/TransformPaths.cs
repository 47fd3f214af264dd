namespace Newel.Tests;

/// <summary>Lets a test reach into a tree by names. The game holds references instead.</summary>
public static class TransformPaths
{
    /// <summary>The descendant at a path such as "Body/Head".</summary>
    public static Transform? Find(this Transform root, string path) => path.Split('/')
        .Aggregate((Transform?)root, (parent, name) => parent?.Children.FirstOrDefault(child => child.Name == name));
}
