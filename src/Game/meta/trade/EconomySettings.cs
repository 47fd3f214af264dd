using DrumvaleTools.Vault;

namespace Metas;

/// <summary>The settings of the economy.</summary>
public sealed class EconomySettings : SettingsAsset
{
    public VaultSettings? VaultSettings;
}
