namespace DrumvaleTools.Vault;

/// <summary>Writes the vault before the app is put away or closed, since a throttled write would never come.</summary>
[ExecutionOrder(1000)]
internal sealed class VaultGuard : Component
{
    protected override void OnAppPause(bool paused) => Vault.Flush();

    protected override void OnAppQuit() => Vault.Flush();
}
