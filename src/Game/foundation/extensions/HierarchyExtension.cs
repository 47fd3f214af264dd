/*
 * Lists a transform's direct children or destroys their owners, one by one, through SceneObjectX.
 */
using DrumvaleTools.Core.Extensions;

namespace Quillon;

/// <summary>Works on all the direct children of a transform.</summary>
public static class HierarchyExtension
{
    public static List<Transform> GetOnlyChildren(this Transform container) => [.. container.Children];

    public static void SafeDestroyChildren(this Transform container)
    {
        // Walks a copy, so destroying owners cannot disturb the list being looped over.
        foreach (var child in container.GetOnlyChildren())
            SafeDestroy(child.Owner);
    }

    public static SceneObject? SafeDestroy(SceneObject? obj) => obj.SafeDestroy();
}
