using System.Reflection;
using DrumvaleTools.Core.DesignPatterns;
using Metas.Loadables;

namespace Metas.Core;

/// <summary>A start-up asset whose properties refer to further assets, all loaded together by <see cref="Load"/>.</summary>
public abstract class LoadableDatabase<T> : SingletonAsset<T> where T : LoadableDatabase<T>
{
    /// <summary>Every loadable property, and every element of a property that lists loadables, in declaration order.</summary>
    public List<ILoadable> GetAll()
    {
        var loadables = new List<ILoadable>();
        var properties = GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var property in properties.OrderBy(property => property.MetadataToken))
        {
            // Judged by type first: a convenience getter may well throw until the assets are there.
            if (property.PropertyType.IsAssignableTo(typeof(IEnumerable<ILoadable>)))
                loadables.AddRange(property.GetValue(this) as IEnumerable<ILoadable> ?? []);
            else if (property.PropertyType.IsAssignableTo(typeof(ILoadable)) && property.GetValue(this) is ILoadable loadable)
                loadables.Add(loadable);
        }
        return loadables;
    }

    public virtual Task Load() => Task.WhenAll(GetAll().ConvertAll(loadable => loadable.Load()));
}
