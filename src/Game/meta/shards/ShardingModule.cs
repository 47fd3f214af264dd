/*
 * Keeps items by id in the order in which they were added, and passes their events on as its own.
 * Add the items before Initialise, since it subscribes only to those present.
 */
namespace Metas.Shardings;

/// <summary>The shard-levelled items of one kind. Once initialised, it relays their events.</summary>
public abstract class ShardingModule<U, T> : MetaModule
    where U : ShardingItem<T>
    where T : struct, Enum
{
    private readonly OrderedDictionary<T, U> _items = [];

    public event Action<T>? Unlocked;

    public event Action<T, int>? Upgraded;

    public event Action<T, float>? XpGained;

    public event Action<T, bool>? Seen;

    /// <summary>
    /// A second item with the same id makes this throw.
    /// </summary>
    public void Add(U item) => _items.Add(item.Id, item);

    public U[] GetItems() => [.. _items.Values];

    public U? Get(T id)
    {
        if (!_items.TryGetValue(id, out var item))
            EngineLog.Error($"no item for type {id}");
        return item;
    }

    /// <summary>
    /// Each run subscribes anew, so a second call would make every event arrive twice.
    /// </summary>
    public override void Initialise()
    {
        foreach (var item in _items.Values)
        {
            item.Unlocked += id => Unlocked?.Invoke(id);
            item.Upgraded += (id, level) => Upgraded?.Invoke(id, level);
            item.XpGained += (id, amount) => XpGained?.Invoke(id, amount);
            item.Seen += (id, isSeen) => Seen?.Invoke(id, isSeen);
        }
    }
}
