/*
 * Keeps the items in a serialized list and finds them by id through a dictionary built from it on
 * first use. FillMissing and the load hook mark that dictionary stale, and the next Get rebuilds
 * it. Unlock, Notify, Equip and SetXp look an item up, test by its interfaces whether the change
 * applies, make it and call Save, which raises Saved; a false result means that nothing was
 * changed.
 */
using DrumvaleTools.Core.Save;

namespace Metas.Saves;

/// <summary>One saved item for each value of an enumeration. Every change asks the owning record to be written.</summary>
public class IdentifiableSaveCollection<TItem, TType> : ISaveChild, ILoadHook
    where TItem : IdentifiableSaveItem<TType>, new()
    where TType : struct, Enum
{
    [Serialized] private List<TItem> _list = [];

    private readonly Dictionary<TType, TItem> _fastAccessDictionary = [];
    /// <summary>
    /// Must be set to false by code that adds, removes or replaces items in the list, or Get goes
    /// on answering from the old ones.
    /// </summary>
    private bool _fastAccessIsUpToDate;

    public event Action? Saved;

    /// <summary>True when a damaged file has given two items the same id.</summary>
    public bool RepeatsAnId => _list.DistinctBy(item => item.Id).Count() != _list.Count;

    public static IdentifiableSaveCollection<TItem, TType> CreateFilled()
    {
        var collection = new IdentifiableSaveCollection<TItem, TType>();
        collection.FillMissing();
        return collection;
    }

    public static int EnumToInt<TValue>(TValue value) =>
        value is Enum ? Convert.ToInt32(value) : throw new ArgumentException("Not an enumeration value.", nameof(value));

    /// <summary>Appends a fresh item for each id that has none; the others keep their places and state.</summary>
    public virtual void FillMissing()
    {
        _fastAccessIsUpToDate = false;
        // With ids A, B and C and a list holding only B, the list becomes B, A, C.
        foreach (var id in Enum.GetValues<TType>().Except(_list.Select(item => item.Id)).ToArray())
            _list.Add(new TItem { Id = id });

        Save();
    }

    public virtual void Save() => Saved?.Invoke();

    public IReadOnlyList<TItem> GetList() => _list;

    public TItem? Get(TType id)
    {
        if (!_fastAccessIsUpToDate)
            RebuildFastAccess();

        if (_fastAccessDictionary.TryGetValue(id, out var item))
            return item;

        EngineLog.Error($"cant find item for id:{id}, fast access:{string.Join('\n', _fastAccessDictionary.Keys)}");
        return null;
    }

    public bool Unlock(TType id)
    {
        if (Get(id) is not IUnlockable item)
            return false;

        item.IsUnlocked = true;
        Save();
        return true;
    }

    public bool Notify(TType id)
    {
        if (Get(id) is not INotifiable item)
            return false;

        item.Notify = true;
        Save();
        return true;
    }

    public bool Equip(TType id)
    {
        // An item that is already equipped also gives false, and no save is asked for.
        if (Get(id) is not IEquippable { IsEquipped: false } item)
            return false;

        item.IsEquipped = true;
        Save();
        return true;
    }

    public bool SetXp(TType id, float xp)
    {
        if (Get(id) is not (IUnlockable { IsUnlocked: true } and IHaveXp item))
            return false;

        item.Xp = xp;
        Save();
        return true;
    }

    /// <summary>
    /// Loading may put another list in place, whose items the dictionary does not know.
    /// </summary>
    void ILoadHook.OnLoaded() => _fastAccessIsUpToDate = false;

    private void RebuildFastAccess()
    {
        _fastAccessDictionary.Clear();
        // Of two items with the same id the first is kept, where Add would throw.
        foreach (var item in _list)
            _fastAccessDictionary.TryAdd(item.Id, item);

        _fastAccessIsUpToDate = true;
    }
}
