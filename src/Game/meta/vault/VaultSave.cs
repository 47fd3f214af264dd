using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.Save;
using Saves;

namespace DrumvaleTools.Vault;

/// <summary>The saved accounts.</summary>
public sealed class VaultSave() : ConfiguredSaveData("vault")
{
    public List<Account> accounts = [];

    /// <summary>
    /// The rewards whose payment is in these balances, by bundle id, until the reward save no longer holds them: so that
    /// a bundle paid just before the app died is not paid again.
    /// </summary>
    public List<long> paidBundles = [];

    public Account OpenAccount(string id)
    {
        if (!TryGetAccount(id, out var account))
            accounts.Add(account = new Account(id));
        return account;
    }

    public bool TryGetAccount(string? id, [NotNullWhen(true)] out Account? account) =>
        (account = accounts.Find(candidate => candidate.Id == id)) != null;

    public bool TryCloseAccount(string id) => TryGetAccount(id, out var account) && accounts.Remove(account);

    public override void ResetData() => (accounts, paidBundles) = ([], []);

    /// <summary>A balance outside what a save holds costs nothing else in the file: it is held to the bound, or to 0.</summary>
    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        foreach (var item in accounts.SelectMany(account => account.Currencies))
            item.Amount = SaveLimits.HoldAmount(item.Amount);
    }
}
