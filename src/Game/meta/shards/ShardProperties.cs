namespace Metas.Shardings;

/// <summary>How a shard-levelled item behaves.</summary>
/// <param name="FirstXpUnlockItem">Gaining experience unlocks it.</param>
public readonly record struct ShardProperties(bool FirstXpUnlockItem);
