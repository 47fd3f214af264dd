using System.Diagnostics.CodeAnalysis;

namespace Newel.Engine;

/// <summary>Questions and operations that must work on null, on interfaces or on the caller's exact type.</summary>
public static class SceneExtensions
{
    /// <summary>False for null and for a destroyed scene object or component.</summary>
    public static bool StillExists([NotNullWhen(true)] this object? thing) => thing is not (null or SceneEntity { IsDestroyed: true });

    /// <summary>Clones the component's whole object, as <see cref="SceneObject.Clone(Transform)"/> does, and gives its twin there.</summary>
    public static T Clone<T>(this T component, Transform? parent = null) where T : Component =>
        component.TwinIn(component.Owner.Clone(parent));

    private static T TwinIn<T>(this T component, SceneObject clone) where T : Component =>
        (T)clone.ComponentList[component.Owner.ComponentList.IndexOf(component)];
}
