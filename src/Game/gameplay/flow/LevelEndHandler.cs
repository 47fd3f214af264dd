using DrumvaleTools.Menus;
using Menus;
using Metas;
using Metas.Rewards;

namespace Gameplay;

/// <summary>
/// Ends a run in slow motion, banks its reward as pending, and holds the flow until the end screen has paid that out.
/// </summary>
public abstract class LevelEndHandler(string rewardSourceType) : AsyncHandler
{
    private const float SlowMotionScale = 0.2f;
    private const float SlowMotionSeconds = 1;

    /// <summary>Shows the end screen, which must continue this step when it hides.</summary>
    protected abstract void ShowEndScreen(RewardBundle reward);

    protected override async Task ExecuteAsync()
    {
        var waves = GameLoop.Module<EnemyModule>().WaveController;
        waves.Stop();

        // Ailments and projectiles go on during a pause, so a run can end in one.
        ResumeGameplayHandler.Resume();
        MenuManager.Instance?.HideAllMenusImmediately();
        TimeUtils.PlayTimeScaleTween(SlowMotionSeconds, to: 1, from: SlowMotionScale);

        var source = new RewardMetaData($"level_{Progression.Level.Current}", rewardSourceType);
        var reward = GameLoop.Database.GetCurrentLevelCombatSettings().EndLevelReward
            .ToRewardBundle(ConsumeLocation.LevelEnd, source, ConsumeSource.Gold, waves.SpawnIndex);
        RewardManager.Register(reward);

        await Later.RealSeconds(SlowMotionSeconds);
        await Menu.Show<CurrencyMenu>();
        ShowEndScreen(reward);
    }
}
