/*
 * Initialises the vault, opens the global account in it and builds the trader on that account, in
 * this order because each step builds on the one before. Account and Trade are null until
 * Initialise has run.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Vault;

namespace Metas;

/// <summary>Opens the vault and the player's wallet.</summary>
public sealed class EconomyModule : MetaModule
{
    public EconomyModule(EconomySettings? economySettings)
    {
        // Missing settings are logged but do not stop the module: Initialise then passes null to
        // the vault.
        if (economySettings == null)
            EngineLog.Error("setting is null");
        EconomySettings = economySettings;
    }

    public EconomySettings? EconomySettings { get; }

    public Account? Account { get; private set; }

    public Trader? Trade { get; private set; }

    public override void Initialise()
    {
        Vault.Initialize(EconomySettings?.VaultSettings);
        Account = Vault.OpenAccount(TradeUtils.GlobalAccountId);
        Trade = new Trader(Account, UiFeedback.Instance);
    }
}
