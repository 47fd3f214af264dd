using System.Diagnostics.CodeAnalysis;

namespace Newel.Engine;

/// <summary>What scene objects and components share: they can be destroyed, and they can search their tree.</summary>
public abstract class SceneEntity
{
    public abstract string Name { get; set; }

    public abstract Transform Transform { get; }

    /// <summary>The transform of a UI object.</summary>
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"{Name} is not a UI object: it has no rect.");

    internal bool IsDestroyed { get; set; }

    private List<Component> Siblings => Transform.Owner.ComponentList;

    /// <summary>Destroys this at the end of the frame. Until then it lives on unchanged.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    /// <summary>
    /// Destroys this before returning, for a replacement that must not meet it: a single instance that would otherwise find
    /// its predecessor still there, and remove itself.
    /// </summary>
    public void DestroyAtOnce() => DestroyNow();

    /// <summary>The first component on this object that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Siblings)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = Get<T>()) != null;

    public T[] GetAll<T>() where T : class => [.. Siblings.OfType<T>()];

    /// <summary>Searches this object, then depth first below it.</summary>
    /// <param name="includeInactive">Whether to look into children that are switched off.</param>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildList)
        {
            if ((includeInactive || child.Owner.IsActiveSelf) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindInChildren"/>
    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Like <see cref="FindAllInChildren"/>, but appends to the caller's list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Siblings)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Transform.ChildList)
        {
            if (includeInactive || child.Owner.IsActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then each one above it, active or not.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.FindInParents<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void DestroyNow();
}
