using DrumvaleTools.MobileDebugger;
using Metas;

namespace Gameplay.Debugging;

/// <summary>Developer commands that act on the running level.</summary>
public sealed class GameDebugMethods : Component
{
    private const int CheatGold = 500;

    /// <summary>The controller, unless the player is still on the home screen and the flow is waiting for them.</summary>
    private static LevelController? Run =>
        GameLoop.LevelController is { FlowState: not LevelController.LevelFlow.NotStarted } controller ? controller : null;

    [MobileDebugger.Command]
    public void Win() => Run?.DebugPlaySuccess();

    [MobileDebugger.Command]
    public void Lose() => Run?.DebugPlayFail();

    [MobileDebugger.Command]
    public void Levelup() => EngineLog.Info("The hero has no level to raise: skills come from the chests between waves.");

    [MobileDebugger.Command]
    public void GainGold() => Meta.Trade.GainCurrency(CurrencyType.Soft, CheatGold, RewardMetaData.Cheat());

    [MobileDebugger.Command]
    public void KillAll() => EnemyMaster.KillAll();

    protected override void OnStart() => MobileDebugger.Subscribe(this);

    protected override void OnDestroy() => MobileDebugger.UnSubscribe(this);
}
