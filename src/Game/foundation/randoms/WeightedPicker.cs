/*
 * Pick draws first from _rerollPool and, unless FillMode is None, goes on with _pool until Count
 * items are chosen or a further pass adds nothing. Pass builds a table of the positive weights,
 * and ItemAt turns a random fraction into one of its entries. Only _rerollPool changes between
 * calls: it shrinks as items are given, so a result can depend on earlier calls.
 */
namespace DrumvaleTools.Core.Randoms;

/// <summary>
/// Picks items by weight, each pass restarting from the seed. When it tops up without repetition it remembers its picks,
/// and later calls prefer what it has not given yet.
/// </summary>
public sealed class WeightedPicker<T>
{
    private readonly WeightItem<T>[]? _pool;
    private readonly WeightedPickProperties _properties;
    private readonly List<WeightItem<T>> _rerollPool;

    public WeightedPicker(WeightItem<T>[]? pool, WeightedPickProperties properties, WeightItem<T>[]? fillPool = null)
    {
        if (pool is not { Length: > 0 })
            EngineLog.Warning("your pool is null or empty");
        _pool = pool;
        _properties = properties;
        _rerollPool = [.. (properties.FillMode == FillMode.Reroll ? pool : fillPool ?? pool) ?? []];
    }

    public PickResult<T> Pick()
    {
        var result = PickResult<T>.Null();
        if (_pool is not { Length: > 0 })
            return result;

        var picked = result.List;
        for (var pass = 0; picked.Count < _properties.Count; pass++)
        {
            var countBefore = picked.Count;
            Pass(picked, pass == 0 ? _rerollPool : _pool);
            // Pass 0 may add nothing because earlier calls used up _rerollPool, so only a later
            // pass without progress ends the loop.
            if (_properties.FillMode == FillMode.None || (pass > 0 && picked.Count == countBefore))
                break;
            if (_properties.PickMode == PickMode.PickAndRemove)
                _rerollPool.RemoveAll(entry => picked.Contains(entry.Item));
        }
        return result;
    }

    private void Pass(List<T> picked, IEnumerable<WeightItem<T>> pool)
    {
        var table = pool.Where(entry => entry.Weight > 0).ToList();
        var random = new Xorshift(_properties.Seed);
        while (picked.Count < _properties.Count && table.Count > 0)
        {
            var item = ItemAt(table, random.NextFloat());
            picked.Add(item);
            // Drops every entry equal to the item, so one listed twice still comes only once per
            // pass.
            if (_properties.PickMode == PickMode.PickAndRemove)
                table.RemoveAll(entry => EqualityComparer<T>.Default.Equals(entry.Item, item));
        }
    }

    private static T ItemAt(List<WeightItem<T>> table, float fraction)
    {
        // Summed by hand: the picks depend on single-precision rounding, and Enumerable.Sum works in double.
        var total = 0f;
        foreach (var entry in table)
            total += entry.Weight;

        // Weights 1 and 3 with fraction 0.5 give target 2: the running sum 1 does not exceed it
        // but 4 does, so the second entry is returned.
        var target = fraction * total;
        var end = 0f;
        foreach (var entry in table)
        {
            end += entry.Weight;
            if (end > target)
                return entry.Item;
        }
        return table[^1].Item;
    }
}
