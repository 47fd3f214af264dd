/*
 * Imitates a video with a countdown on a covering panel, and is the SDK's backend while enabled. A
 * showing ends with true when the count runs out, or with false when the player closes the cover.
 */
using Drumvale.KarvoSDK;

namespace DrumvaleTools.Monetization;

/// <summary>
/// An advertising backend for sample scenes: while enabled, it covers the screen for a few seconds where a video would play.
/// Closing the cover early counts as not having watched.
/// </summary>
public sealed class PlaceholderAdvertising : Component, IAdvertisingBackend
{
    [Serialized] private LoadingAdsBackground _cover = null!;
    [Serialized] private Label _caption = null!;
    [Serialized] private SceneObject? _banner;
    [Serialized, Seconds] private int _seconds = 3;

    private Routine? _showing;

    /// <summary>
    /// False while a countdown runs, so no second video is offered over the first.
    /// </summary>
    public bool HasRewardedVideo => _showing is not { IsRunning: true };

    public bool HasInterstitial => HasRewardedVideo;

    public bool IsBannerDisplayed
    {
        get => _banner?.IsActiveSelf == true;
        set => _banner?.SetActive(value);
    }

    public void ShowRewardedVideo(string placementName, Action<bool> onDone)
    {
        _showing = StartRoutine(CountDown(placementName, onDone));
        _cover.Activate(() =>
        {
            // Stopped first, or the countdown would run on and call onDone again with true.
            StopRoutine(_showing);
            onDone(false);
        });
    }

    /// <summary>
    /// The result is replaced by true, so an interstitial closed early still counts as shown.
    /// </summary>
    public void ShowInterstitial(string placementName, Action<bool> onDone) =>
        ShowRewardedVideo(placementName, _ => onDone(true));

    public void ShowTestSuite() => ShowRewardedVideo("test_suite", _ => { });

    protected override void OnEnable() => DrumvaleSDK.Advertisement.Backend = this;

    protected override void OnDisable() => DrumvaleSDK.Advertisement.Backend = null;

    private IEnumerator<Wait> CountDown(string placementName, Action<bool> onDone)
    {
        for (var left = _seconds; left > 0; left--)
        {
            _caption.Text = $"{placementName}\n{left}";
            yield return Wait.RealSeconds(1f);
        }

        // Cleared before onDone, so the callback already finds HasRewardedVideo true.
        _showing = null;
        _cover.Deactivate();
        onDone(true);
    }
}
