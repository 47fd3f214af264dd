namespace Metas.Rewards;

/// <summary>Writes the reward save again before the app is put away or closed, if its last write failed.</summary>
[ExecutionOrder(1001)]
internal sealed class RewardGuard : Component
{
    protected override void OnAppPause(bool paused) => RewardManager.WriteIfUnwritten();

    protected override void OnAppQuit() => RewardManager.WriteIfUnwritten();
}
