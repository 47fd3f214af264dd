/*
 * Shows the level's reward and delays the payout until the player continues. Subclasses supply
 * only Reward; a click runs OnContinue, which awaits the level-end rewards and then hides the
 * screen.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Vault;
using Metas.Rewards;
using UI;

namespace Menus;

/// <summary>What the win and fail screens share: the reward is shown, and paid out when the player goes on.</summary>
public abstract class LevelEndMenu : Menu
{
    [Serialized] private CurrencyPriceText _rewardText = null!;
    [Serialized] private MenuButton _continueBt = null!;

    protected abstract RewardBundle? Reward { get; }

    public async Task OnContinue()
    {
        // Switched off before the await, so a second tap cannot start another payout; OnShowStart
        // switches it on again.
        _continueBt.IsInteractable = false;
        await RewardManager.ConsumeInParallel(ConsumeLocation.LevelEnd);
        Hide();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        // Only the first currency reward is displayed; with none, or no bundle, the text shows 0
        // of the soft currency.
        var reward = Reward?.Bundle.Select(entry => entry.Reward).OfType<CurrencyReward>().FirstOrDefault();
        _rewardText.Set((int)(reward?.Amount ?? 0), reward?.Currency ?? CurrencyType.Soft);
        _continueBt.IsInteractable = true;
        _continueBt.Clicked += OnContinueClicked;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _continueBt.Clicked -= OnContinueClicked;
    }

    private void OnContinueClicked() => OnContinue().Forget();
}
