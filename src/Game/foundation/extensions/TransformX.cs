namespace DrumvaleTools.Core.Extensions;

/// <summary>Works on the direct children of a transform that carry a given component.</summary>
public static class TransformX
{
    public static List<Transform> GetOnlyChildrenOfType<T>(this Transform container) where T : class =>
        [.. container.Children.Where(child => child.Get<T>() is not null)];

    public static void SafeDestroyChildrenOfType<T>(this Transform container, bool forceImmediate = false) where T : class
    {
        foreach (var child in container.GetOnlyChildrenOfType<T>())
            child.Owner.SafeDestroy(forceImmediate);
    }
}
