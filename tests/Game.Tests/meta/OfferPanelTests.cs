/*
 * Plays the offer panel of a sample scene through its buttons: picking cards, leaving early,
 * dealing again, rerolling for a video and running without a generator. The test framework builds
 * a new instance for every test, so each starts with its own engine and quit count. Tests tap,
 * advance the clock so that flights and videos can run, then judge by the log, the session or the
 * callbacks heard.
 */
using Drumvale.KarvoSDK;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.Monetization;
using Metas.RouletteOffer;

namespace Newel.Tests;

public sealed class OfferPanelTests : IDisposable
{
    /// <summary>
    /// Has to stand before _panel: field initialisers run in textual order, and the panel is looked
    /// up in the scene this engine loads.
    /// </summary>
    private readonly TestEngine _engine = new(firstScene: "samples/offers");
    private readonly OfferExampleUI _panel = Stage.Find<OfferExampleUI>(includeInactive: true)!;
    private int _quits;

    public OfferPanelTests()
    {
        _panel.Quited += () => _quits++;
        _engine.Advance(1);
    }

    private string[] Applied => [.. _engine.Log.Select(entry => entry.Message).Where(message => message.StartsWith("Apply "))];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Leaving_after_one_pick_applies_that_one_and_ignores_taps_during_its_flight()
    {
        var (first, second) = (_panel.Items[0], _panel.Items[1]);
        Tap(first);
        Tap(second);
        _engine.Advance(1.1f);
        Tap(first);
        Assert.Empty(Applied);

        Tap(_panel.Transform.Find("Continue")!);
        // End follows straight after the Continue tap, so the single entry expected below also
        // shows that the pick is not applied twice.
        _panel.End();

        Assert.Equal([$"Apply {first.Data.Name}"], Applied);
        _engine.AssertNoErrors();
    }

    [Fact]
    public void The_choice_ends_by_itself_once_with_the_last_card()
    {
        // Works on a copy, so the loop does not depend on the panel's own collection staying
        // unchanged while cards are tapped.
        foreach (var card in _panel.Items.ToArray())
        {
            Tap(card);
            _engine.Advance(0.7f);
        }

        Assert.Equal((3, 1), (Applied.Length, _quits));
    }

    [Fact]
    public void Dealing_again_in_the_middle_of_a_deal_cancels_the_first_ones_callback()
    {
        var calls = new List<string>();
        OfferItemData[] records = [new("a", "", null), new("b", "", null), new("c", "", null)];

        _panel.Create(records, UI.CreationOptions.Animated(), () => calls.Add("first"));
        _engine.Step(2);
        _panel.Create(records, UI.CreationOptions.Animated(), () => calls.Add("second"));
        _engine.Advance(1);

        Assert.Equal(["second"], calls);
        // Three cards, not six: the second deal must leave none of the first one's behind.
        Assert.Equal(3, Stage.FindAll<OfferItemExample>().Length);
    }

    /// <summary>
    /// Each deal adds three proposals to the session, so 6 means the first deal plus one reroll,
    /// and 3 means no second deal. The reroll counts as used in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 3)]
    public void A_reroll_is_used_up_by_its_video_and_deals_only_if_that_was_watched(bool watched, int proposals)
    {
        new SceneObject().Add<Advertisement>();
        var network = Assets.Load<SceneObject>("samples/parts/advertising").Clone();
        var record = new OfferItemData("a", "", null);
        _panel.Create(_ => new([record, record, record]), new InputData(1, true) { FreeReroll = true });
        var reroll = _panel.FindInChildren<RewardedVideoButton>()!;

        Tap(reroll);
        if (!watched)
            network.FindInChildren<Button>()!.Click();
        _engine.Advance(4);

        var session = _panel.OfferSession!;
        Assert.Equal((1, proposals, false), (session.RerollCount, session.Proposals.Count, reroll.IsRunning));
        Assert.True(DrumvaleSDK.Advertisement.IsRewardedVideoAvailable());
    }

    [Fact]
    public void Without_a_generator_the_panel_says_so_and_nothing_can_be_picked()
    {
        _panel.Create(null, new InputData(0, true));

        Tap(_panel.Items[0]);

        Assert.Equal(["You need to specify a generation method/algorithm, returning..."], _engine.Errors);
        Assert.Empty(_panel.OfferSession!.Taken);
    }

    private static void Tap(Component target) => target.Get<Button>()!.Click();
}
