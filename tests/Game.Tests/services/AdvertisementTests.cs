using DrumvaleTools.Monetization;

namespace Newel.Tests;

public class AdvertisementTests
{
    [Fact]
    public void Without_a_backend_nothing_is_reported_as_shown()
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        var results = new List<bool>();

        advertising.ShowInterstitial("", results.Add);
        advertising.ShowRewardedVideo("", results.Add);

        Assert.Equal([false, false], results);
    }

    [Theory]
    [InlineData(false, RewardedFreeReason.Editor, true)]
    [InlineData(true, RewardedFreeReason.Editor, false)]
    [InlineData(true, RewardedFreeReason.MetaBenefit, true)]
    public void The_first_condition_that_says_yes_decides_whether_a_video_is_free(bool first, RewardedFreeReason reason, bool isFree)
    {
        using var engine = new TestEngine();
        var advertising = new SceneObject().Add<Advertisement>();
        advertising.RegisterFreeCondition(_ => new(first, reason));
        advertising.RegisterFreeCondition(_ => new(true, RewardedFreeReason.MetaBenefit));
        bool? granted = null;

        advertising.ShowRewardedVideo(new RewardedAdPlacement("gift", RewardedFreeReason.MetaBenefit), result => granted = result);

        Assert.Equal(isFree, granted);
    }
}
