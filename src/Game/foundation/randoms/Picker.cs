/*
 * Pick runs one Pass over _pool and, unless FillMode is None, repeats Pass over the top-up pool
 * until Count items are chosen. The passes share only the result list. Each has its own copy of
 * the pool and its own generator, so nothing is carried from one Pick to the next.
 */
namespace DrumvaleTools.Core.Randoms;

/// <summary>Picks items uniformly. Every pass restarts from the seed, so the same request always gives the same picks.</summary>
public sealed class Picker<T>
{
    private readonly T[]? _pool;
    private readonly T[]? _fillPool;
    private readonly PickProperties _properties;

    public Picker(T[]? pool, PickProperties properties, T[]? fillPool = null)
    {
        if (pool is not { Length: > 0 })
            EngineLog.Warning("your pool is null or empty");
        _pool = pool;
        _fillPool = fillPool;
        _properties = properties;
    }

    public PickResult<T> Pick()
    {
        var result = PickResult<T>.Null();
        if (_pool is not { Length: > 0 })
            return result;

        Pass(result.List, _pool);
        if (_properties.FillMode == FillMode.None)
            return result;

        var topUp = _properties.FillMode == FillMode.Reroll ? _pool : _fillPool ?? _pool;
        // An empty top-up pool would add nothing and keep this loop running for ever, hence the
        // length test.
        while (topUp.Length > 0 && result.List.Count < _properties.Count)
            Pass(result.List, topUp);
        return result;
    }

    private void Pass(List<T> picked, T[] pool)
    {
        var working = new List<T>(pool);
        var random = new Xorshift(_properties.Seed);
        // Under PickAndRemove a pass also ends when its copy runs out: 3 entries with Count 5 give
        // 3 picks and leave 2 to the top-up.
        while (picked.Count < _properties.Count && working.Count > 0)
        {
            var index = random.NextInt(working.Count);
            picked.Add(working[index]);
            if (_properties.PickMode == PickMode.PickAndRemove)
                working.RemoveAt(index);
        }
    }
}
