using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.Interfaces;

namespace DrumvaleTools.Core.Database;

/// <summary>An authored list of settings, each known by an enumeration value. The first with an id wins.</summary>
public class Database<TItem, TId> : SettingsAsset
    where TItem : SettingsAsset, IIdentifiable<TId>
    where TId : Enum
{
    public List<TItem> Data = [];

    public TItem? GetFromType(TId id)
    {
        foreach (var item in Data)
        {
            if (EqualityComparer<TId>.Default.Equals(item.Id, id))
                return item;
        }
        return null;
    }

    public bool TryGetFromType(TId id, [NotNullWhen(true)] out TItem? item)
    {
        item = GetFromType(id);
        return item is not null;
    }
}
