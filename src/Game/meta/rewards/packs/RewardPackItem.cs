namespace Metas.Rewards;

/// <summary>One entry of a <see cref="RewardPack"/>.</summary>
public abstract class RewardPackItem : SettingsAsset
{
    public abstract RewardType Type { get; }
}

/// <summary>An entry that always gives the same.</summary>
public interface IPackItem
{
    IReward ToReward(RewardMetaData meta);
}

/// <summary>An entry whose reward depends on an index.</summary>
public interface INumerablePackItem
{
    IReward ToReward(int index, RewardMetaData meta);
}

/// <summary>Marks the entries that give currency.</summary>
public interface ICurrencyPack;
