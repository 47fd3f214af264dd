using System.Runtime.CompilerServices;

namespace Newel.Desktop;

/// <summary>The driver's copies of engine objects: made on first use, and let go when nothing else holds the original.</summary>
internal sealed class DriverCache<TSource, TCopy>(Func<TSource, TCopy> make)
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TCopy> _copies = [];
    private readonly List<(WeakReference Source, TCopy Copy)> _made = [];

    public TCopy Get(TSource source)
    {
        if (_copies.TryGetValue(source, out var copy))
        {
            return copy;
        }

        // Sweeping only when the cache grows costs a steady frame nothing.
        for (var i = _made.Count - 1; i >= 0; i--)
        {
            if (!_made[i].Source.IsAlive)
            {
                _made[i].Copy.Dispose();
                _made.RemoveAt(i);
            }
        }

        copy = make(source);
        _copies.Add(source, copy);
        _made.Add((new WeakReference(source), copy));
        return copy;
    }
}
