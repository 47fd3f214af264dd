/*
 * Checks how currency labels follow account balances, and which target coins are sent to. The
 * first test pays a reward in the home scene and samples the label on every step until the payout
 * completes. The second builds a bare label from text, and the third works on the collector
 * registry alone, with stub targets.
 */
using DrumvaleTools.Vault;
using Metas;
using Metas.Rewards;
using Metas.UI;

namespace Newel.Tests;

public class CurrencyDisplayTests
{
    [Fact]
    public void A_reward_is_credited_at_once_and_counted_up_as_its_coins_land()
    {
        using var game = TestGame.AtHome();
        var purse = Stage.Find<AdvancedCurrencyDisplay>()!;
        var text = purse.FindInChildren<Label>()!;
        var reward = new CurrencyReward(CurrencyType.Soft, 300, RewardMetaData.None());
        RewardManager.Register([new RewardConsumable(reward, purse.Transform.Parent!.Rect)]);
        var shown = new List<int>();

        var payout = RewardManager.ConsumeInParallel(ConsumeLocation.Any);
        // The balance is complete before the label moves, so the count-up is display only.
        Assert.Equal((300f, "0"), (MetaEngine.Gold, text.Text));
        game.StepUntil(() =>
        {
            shown.Add(int.Parse(text.Text));
            return payout.IsCompleted;
        });

        // Equal to its own sorted copy, so the number never goes down; the next check rules out a
        // single jump to 300.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Distinct().Count() > 3);
        Assert.Equal(300, shown[^1]);

        // Store sets the balance and does not add to it: 12345 gives "12.3 K", where 300 more
        // would give "12.6 K".
        AccountType.Global.ToAccount()!.Store(CurrencyType.Soft, 12345);
        Assert.Equal("12.3 K", text.Text);
    }

    /// <summary>
    /// 42.7 is cut to 42, where rounding would give 43. In the format, {0} is the amount and {1}
    /// the icon. The level display stays at 0 because the gain goes to the global account.
    /// </summary>
    [Theory]
    [InlineData("Global", "", "42")]
    [InlineData("Global", "_addCurrencyIconInText: true", "42<sprite name=coin>")]
    [InlineData("Global", "_overrideFormat: true, _overriddenFormat: '{1} x{0}'", "<sprite name=coin> x42")]
    [InlineData("Level", "", "0")]
    public void A_display_writes_the_whole_part_of_its_own_account(string account, string fields, string shown)
    {
        var display = $$"""
            rect: {}
            components:
              Label: {}
              CurrencyIdentifier: {}
              AccountCurrencyDisplay: {_txtValue: $., _accountType: {{account}}, {{fields}} }
            """;
        using var engine = new MetaEngine([("display", display)]);
        // Opened before the display is cloned, so that the "Level" case has an account to read.
        Vault.OpenAccount(TradeUtils.LevelAccountId);
        var text = Assets.Load<SceneObject>("display").Clone().Get<Label>()!;

        MetaEngine.Earn(42.7f);

        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// With equal priorities the last target added is chosen first; once it is removed, the
    /// expected choice is the first one added, not the middle one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1 }, 0, 1)]
    [InlineData(new[] { 0, 0, 0 }, 2, 0)]
    public void Coins_fly_to_the_highest_and_newest_target_that_is_left(int[] priorities, int first, int second)
    {
        using var engine = new TestEngine();
        var targets = priorities.Select(priority => new Target(priority)).ToList();
        targets.ForEach(CurrencyCollecterDisplayUtils.AddCollecter);

        foreach (var expected in new[] { targets[first], targets[second] })
        {
            CurrencyCollecterDisplayUtils.TryGetCollecterOfType(TradeUtils.GlobalAccountId, CurrencyType.Soft, out var chosen);
            Assert.Same(expected, chosen);
            CurrencyCollecterDisplayUtils.RemoveCollecter(expected);
        }
    }

    /// <summary>
    /// Account and type are the same for all targets, which leaves priority and order of adding to
    /// decide.
    /// </summary>
    private sealed class Target(int priority) : ICurrencyCollecter
    {
        public int Priority => priority;
        public string AccountId => TradeUtils.GlobalAccountId;
        public CurrencyType Type => CurrencyType.Soft;

        public void Collect(float amount, UiRect from, Action? endCallback) => endCallback?.Invoke();
    }
}
