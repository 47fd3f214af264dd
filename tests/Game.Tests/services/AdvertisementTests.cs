/*
 * Checks how the Advertisement component answers requests for ads, and how a RewardedVideoButton
 * follows it. Four tests run on a bare TestEngine, which has to exist before a component is added
 * or content is cloned; the other goes through the real game, set up by TestGame. Answers arrive
 * through callbacks and events, which the tests gather in lists or a variable and compare
 * afterwards. Each engine or game is disposed when its test ends.
 */
using Drumvale.KarvoSDK;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Monetization;
using Gameplay;

namespace Newel.Tests;

public class AdvertisementTests
{
    [Fact]
    public void Without_a_backend_nothing_is_reported_as_shown()
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        var results = new List<bool>();

        // No frame is stepped before the assertion, so both callbacks must have run before these
        // calls return.
        advertising.ShowInterstitial("", results.Add);
        advertising.ShowRewardedVideo("", results.Add);

        Assert.Equal([false, false], results);
    }

    [Theory]
    [InlineData(false, RewardedFreeReason.Editor, true)]
    [InlineData(true, RewardedFreeReason.Editor, false)]
    [InlineData(true, RewardedFreeReason.MetaBenefit, true)]
    public void The_first_condition_that_says_yes_decides_whether_a_video_is_free(
        bool first, RewardedFreeReason reason, bool isFree)
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        // Conditions are asked in this order. In the second row the first one says yes for Editor,
        // a reason the placement does not list, so the video is not free, although the next
        // condition would have given MetaBenefit.
        advertising.RegisterFreeCondition(_ => new(first, reason));
        advertising.RegisterFreeCondition(_ => new(true, RewardedFreeReason.MetaBenefit));
        // Starts as null, so that a callback that is never called fails the rows that expect false
        // too.
        bool? granted = null;

        var gift = new RewardedAdPlacement("gift", RewardedFreeReason.MetaBenefit);
        advertising.ShowRewardedVideo(gift, result => granted = result);

        Assert.Equal(isFree, granted);
    }

    [Fact]
    public void The_game_has_its_wrapper_and_tells_it_of_the_skill_offer()
    {
        using var game = TestGame.InRehearsal();

        SequenceProvider.PowerUpSequence().Start();
        game.Advance(1);

        Assert.True(Advertisement.Instance!.IsInitialised);
        Assert.Equal("skill_reroll", DrumvaleSDK.Advertisement.LastOpportunity);
        game.AssertNoErrors();
    }

    [Fact]
    public void Buttons_follow_the_availability_which_is_polled_while_any_of_them_shows()
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        var (first, second) = (NewButton(), NewButton());
        var changes = new List<bool>();
        advertising.RewardedVideoAvailable += changes.Add;
        Assert.False(second.IsInteractable);

        // One button is hidden while the other stays, so polling has to go on for the second
        // alone.
        first.Owner.SetActive(false);
        Assets.Load<SceneObject>("samples/parts/advertising").Clone();
        engine.Advance(3);

        // Three seconds are 180 frames, yet one event is expected: it is raised on a change, not
        // on each poll.
        Assert.Equal([true], changes);
        Assert.True(second.IsInteractable);
        var shown = second.Transform.Children.Where(part => part.Owner.IsActiveSelf);
        Assert.Equal(["Label", "Ready"], shown.Select(part => part.Name));
        second.Owner.SetActive(false);
        Assert.False(advertising.IsCheckingAvailability);
    }

    [Fact]
    public void A_skipped_video_grants_its_reward_without_a_backend()
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        var button = NewButton();
        var heard = new List<string>();
        advertising.RvSkipUsed += (_, reason) => heard.Add($"{reason}");
        button.RvConsumed += granted => heard.Add($"{granted}");
        advertising.RegisterSkipCondition(_ => new(true, RewardedSkipReason.Skipper));
        button.Placement.Skippable = RewardedSkipReason.Skipper;
        // The condition and the placement were set after the button was made, so it has to look at
        // them again before the click.
        button.Refresh();

        button.Get<Button>()!.Click();

        // The order matters: the skip is reported before the reward is granted.
        Assert.Equal(["Skipper", "True"], heard);
        Assert.True(button.IsInteractable);
    }

    private static RewardedVideoButton NewButton() =>
        Assets.Load<SceneObject>("ui/widgets/video_button").Clone().Get<RewardedVideoButton>()!;
}
