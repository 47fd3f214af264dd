using DrumvaleTools.Vault;
using Metas;
using Metas.Rewards;

namespace Newel.Playtest;

/// <summary>
/// What a player must neither lose nor be given twice: the gold that is theirs or is still owed to them, and the worlds
/// they have won.
/// </summary>
internal readonly record struct Ledger(float Gold, int World)
{
    /// <summary>Whether the saves have loaded and the vault is open.</summary>
    public static bool IsReadable => Vault.TryGetCurrency(CurrencyType.Soft, out _);

    /// <summary>Reads the running game; call once its saves have loaded and before any reward is paid.</summary>
    public static Ledger Read() => new(Wallet + Owed().Values.Sum(), WorldToLoad);

    /// <summary>The gold in the wallet alone, for a game in which every reward owed has just been paid.</summary>
    public static Ledger ReadPaid() => new(Wallet, WorldToLoad);

    /// <summary>The gold of each bundle that is still owed, by the bundle's id; call once the saves are readable.</summary>
    public static Dictionary<long, float> Owed() => SaveMaster.GetSave<RewardSave>().RewardPool.ToDictionary(
        bundle => bundle.Id,
        bundle => bundle.Bundle
            .Select(consumable => consumable.Reward)
            .OfType<CurrencyReward>()
            .Where(reward => reward.Currency == CurrencyType.Soft)
            .Sum(reward => MathF.Truncate(reward.Amount)));

    private static float Wallet => Vault.OpenAccount(TradeUtils.GlobalAccountId).Get(CurrencyType.Soft);

    private static int WorldToLoad => SaveMaster.GetSave<ProgressionSave>().World.ToLoad;

    /// <summary>Whether this holds exactly the gold won, paid or owed, and at least the worlds won.</summary>
    public bool Matches(float goldWon, int worldsWon) => Gold == goldWon && World >= worldsWon;
}
