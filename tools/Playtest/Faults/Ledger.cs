using DrumvaleTools.Vault;
using Metas;
using Metas.Rewards;

namespace Newel.Playtest;

/// <summary>What a player must never lose: the gold that is theirs or is still owed to them, and the worlds they have won.</summary>
internal readonly record struct Ledger(float Gold, int World)
{
    /// <summary>Whether the saves have loaded and the vault is open.</summary>
    public static bool IsReadable => Vault.TryGetCurrency(CurrencyType.Soft, out _);

    /// <summary>Reads the running game; call once its saves have loaded and before any reward is paid.</summary>
    public static Ledger Read()
    {
        var owed = SaveMaster.GetSave<RewardSave>().RewardPool
            .SelectMany(bundle => bundle.Bundle)
            .Select(consumable => consumable.Reward)
            .OfType<CurrencyReward>()
            .Where(reward => reward.Currency == CurrencyType.Soft)
            .Sum(reward => MathF.Truncate(reward.Amount));
        var gold = Vault.OpenAccount(TradeUtils.GlobalAccountId).Get(CurrencyType.Soft);
        return new Ledger(gold + owed, SaveMaster.GetSave<ProgressionSave>().World.ToLoad);
    }

    /// <summary>The gold in the wallet alone, for a game in which every reward owed has just been paid.</summary>
    public static Ledger ReadPaid() =>
        new(Vault.OpenAccount(TradeUtils.GlobalAccountId).Get(CurrencyType.Soft), SaveMaster.GetSave<ProgressionSave>().World.ToLoad);

    public bool Covers(Ledger earlier) => Gold >= earlier.Gold && World >= earlier.World;

    /// <summary>The more of each.</summary>
    public Ledger Or(Ledger other) => new(Math.Max(Gold, other.Gold), Math.Max(World, other.World));
}
