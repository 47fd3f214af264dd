using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Core.Save;

namespace DrumvaleTools.Vault;

/// <summary>The saved accounts.</summary>
public sealed class VaultSave : ConfiguredSaveData
{
    public List<Account> accounts = [];

    public Account OpenAccount(string id)
    {
        if (!TryGetAccount(id, out var account))
            accounts.Add(account = new Account(id));
        return account;
    }

    public bool TryGetAccount(string? id, [NotNullWhen(true)] out Account? account) =>
        (account = accounts.Find(candidate => candidate.Id == id)) != null;

    public bool TryCloseAccount(string id) => TryGetAccount(id, out var account) && accounts.Remove(account);

    public override void ResetData() => accounts = [];
}
