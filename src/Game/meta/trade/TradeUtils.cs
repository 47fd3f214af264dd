using DrumvaleTools.Vault;

namespace Metas;

/// <summary>Between an account, its id and its type.</summary>
public static class TradeUtils
{
    public const string GlobalAccountId = "GlobalPlayerAccount";
    public const string LevelAccountId = "LevelPlayerAccount";

    public static string? GetAccountId(this AccountType type) => type switch
    {
        AccountType.Global => GlobalAccountId,
        AccountType.Level => LevelAccountId,
        _ => null,
    };

    public static AccountType ToType(this Account account) =>
        account.Id == LevelAccountId ? AccountType.Level : AccountType.Global;

    /// <summary>Null while that account has not been opened.</summary>
    public static Account? ToAccount(this AccountType type) =>
        Vault.TryGetAccount(type.GetAccountId(), out var account) ? account : null;
}
