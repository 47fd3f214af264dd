/*
 * Checks that a second card costs a rewarded video: it joins the taken ones when the video runs
 * out, and not when its screen is closed early. The scene is put together from the sample offer
 * scene, an advertising network and a card template with its own video button.
 */
using DrumvaleTools.Monetization;
using Metas.RouletteOffer;

namespace Newel.Tests;

public class OfferVideoTests
{
    private const string Card = """
        base: samples/offers/card
        components: {OfferItemExample: {_oneMoreBt: $OneMore}}
        children: {OneMore: {base: ui/widgets/video_button}}
        """;

    private const string Scene = """
        base: samples/offers
        objects:
          Network: {base: samples/parts/advertising, components: {Advertisement: {}}}
          Screen: {children: {Panel: {components: {OfferExampleUI: {_itemTemplate: card}}}}}
        """;

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_card_is_taken_only_for_a_video_watched_to_its_end(bool watched, int taken)
    {
        using var engine = new TestEngine([("card", Card), ("scene", Scene)], "scene");
        engine.Advance(1);
        var panel = Stage.Find<OfferExampleUI>()!;
        panel.InputData.UseRv = true;
        panel.Items[0].Get<Button>()!.Click();
        engine.Advance(1);

        panel.Items[1].Get<Button>()!.Click();
        // Still one card: the tap only starts the video, and the second card can join once time
        // has passed.
        Assert.Single(panel.OfferSession!.Taken);
        if (!watched)
            Stage.Find<LoadingAdsBackground>()!.ButtonClose();
        engine.Advance(4);

        Assert.Equal(taken, panel.OfferSession.Taken.Count);
        engine.AssertNoErrors();
    }
}
