namespace Drumvale.KarvoSDK;

/// <summary>Whatever really shows advertising. The game ships without one.</summary>
public interface IAdvertisingBackend
{
    bool HasRewardedVideo { get; }

    bool HasInterstitial { get; }

    bool IsBannerDisplayed { get; set; }

    /// <param name="onDone">Told whether the video was watched to its end.</param>
    void ShowRewardedVideo(string placementName, Action<bool> onDone);

    /// <param name="onDone">Told whether anything was shown.</param>
    void ShowInterstitial(string placementName, Action<bool> onDone);

    void ShowTestSuite();
}
