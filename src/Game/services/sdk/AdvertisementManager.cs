namespace Drumvale.KarvoSDK;

/// <summary>
/// The advertising half of the services SDK. Without a backend nothing is available and every request fails at once.
/// </summary>
public sealed class AdvertisementManager
{
    public IAdvertisingBackend? Backend { get; set; }

    /// <summary>The pacing that the game has asked for, in seconds, for a backend to follow.</summary>
    public int InterstitialDelay { get; private set; }

    /// <summary>The placement that was last put before the player, for a backend to prepare.</summary>
    public string LastOpportunity { get; private set; } = "";

    public bool IsRewardedVideoAvailable() => Backend?.HasRewardedVideo == true;

    public bool IsInterstitialAvailable() => Backend?.HasInterstitial == true;

    public bool IsBannerDisplayed() => Backend?.IsBannerDisplayed == true;

    public void ShowRewardedVideo(string placementName, Action<bool> onDone)
    {
        if (IsRewardedVideoAvailable())
            Backend!.ShowRewardedVideo(placementName == "" ? "default_rewarded_video" : placementName, onDone);
        else
            onDone(false);
    }

    public void ShowInterstitial(string placementName, Action<bool> onDone)
    {
        if (IsInterstitialAvailable())
            Backend!.ShowInterstitial(placementName == "" ? "default_interstitial" : placementName, onDone);
        else
            onDone(false);
    }

    public void ShowBanner() => Backend?.IsBannerDisplayed = true;

    public void HideBanner() => Backend?.IsBannerDisplayed = false;

    public void ShowTestSuite() => Backend?.ShowTestSuite();

    public void SetInterstitialDelay(int seconds) => InterstitialDelay = seconds;

    public void NotifyRewardedOpportunity(string placementName) => LastOpportunity = placementName;
}
