using System.Diagnostics.CodeAnalysis;

namespace Quillon;

/// <summary>Authored pairs of id and value, indexed on first use.</summary>
public sealed class IdentifiedList<TId, TValue> : ILoadHook where TId : notnull
{
    [Serialized] private IdToData[]? _items;

    private OrderedDictionary<TId, TValue>? _fastAccess;

    public bool TryGet(TId id, [MaybeNullWhen(false)] out TValue value) => (_fastAccess ??= Create()).TryGetValue(id, out value);

    public TValue[] All() => [.. (_fastAccess ??= Create()).Values];

    /// <summary>An id given twice would leave it unsaid which value it has.</summary>
    void ILoadHook.OnLoaded()
    {
        _fastAccess = null;
        ContentNode.RefuseRepeated(this, nameof(_items), _items ?? [], item => item.Id, id => $"{id} is given twice; each is given once");
    }

    private OrderedDictionary<TId, TValue> Create()
    {
        var lookup = new OrderedDictionary<TId, TValue>();
        foreach (var item in _items ?? [])
            lookup.Add(item.Id, item.Value);
        return lookup;
    }

    public struct IdToData
    {
        public TId Id;
        public TValue Value;
    }
}
