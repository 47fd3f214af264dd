namespace Metas.Saves;

/// <summary>The saved state of an item that levels up by collecting shards.</summary>
public class ShardData<T> : IdentifiableSaveItem<T>, IUnlockable, IHaveXp, INotifiable where T : struct, Enum
{
    [Serialized] public bool IsUnlocked { get; set; }

    [Serialized] public float Xp { get; set; }

    [Serialized] public Level Level { get; set; } = new();

    [Serialized] public bool Notify { get; set; }
}
