/*
 * Builds a HeroShardItem for each database entry around one shared save collection, and relays
 * each item's Equipped as its own.
 */
namespace Metas.Shardings.Demo;

/// <summary>One item for each hero of a database.</summary>
public sealed class HeroModule : ShardingModule<HeroShardItem, HeroType>
{
    public HeroModule(HeroDatabase database, HeroShardSave save)
    {
        foreach (var settings in database.Data)
        {
            var item = new HeroShardItem(settings, new ShardProperties(FirstXpUnlockItem: true), save.Items);
            Add(item);
            // This runs before Initialise can subscribe, so the module's Unlocked stays silent for
            // it. A hero that is already unlocked is left alone.
            if (settings.StartEquipped)
                item.Unlock(new SourceMetaData("FirstUnlock", "None"));
            item.Equipped += OnEquip;
        }
    }

    public event Action<HeroType>? Equipped;

    private void OnEquip(HeroType type) => Equipped?.Invoke(type);
}
