/*
 * Decides for each advertising request whether to grant it at once, refuse it or hand it to the
 * SDK, and reports the outcome through callbacks and events. A rewarded request tries the free
 * conditions, then the skip conditions, then availability and the no-ads mode. An interstitial has
 * to pass the no-ads mode and CanPlayInterstitial. While rewarded buttons are subscribed, a
 * routine polls the SDK, and an event is raised when the answer differs from the remembered one.
 */
using Drumvale.KarvoSDK;
using DrumvaleTools.Core.BuildHelpers;
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Menus.Utils;
using DrumvaleTools.RemoteConfigs;

namespace DrumvaleTools.Monetization;

/// <summary>The game's side of advertising: free and skipped videos, availability, a no-ads mode and a debug log.</summary>
public sealed class Advertisement : Singleton<Advertisement>
{
    private const int DefaultInterEvery = 30;
    private const int DefaultFirstInter = 180;

    [RemoteConfig("InterEvery", "Minimal time before interstitial")]
    internal static int _interEvery = DefaultInterEvery;

    [RemoteConfig("FirstInter", "First interstitial delay")]
    internal static int _firstInterEver = DefaultFirstInter;

    /// <summary>Asked before an interstitial; without one the answer is yes.</summary>
    public AdCondition? CanPlayInterstitial;

    /// <summary>
    /// Both lists are asked in the order of registration, and a null entry counts as a no.
    /// </summary>
    private readonly List<Func<RewardedAdPlacement, SkipResult>?> _skipRvConditions = [];
    private readonly List<Func<RewardedAdPlacement, FreeResult>?> _freeRvConditions = [];

    [Serialized] private bool _autoInitAtStart = true;
    [Serialized, Seconds] private float _checkAdsAvailabilityEvery = 1f;
    [Serialized] private bool _debugEnableLog;
    [Serialized] private bool _debugNoAds;

    /// <summary>
    /// The last answers that Follow saw, kept to notice a change. The public properties of similar
    /// name ask the SDK afresh.
    /// </summary>
    private bool _isInterstitialAvailable;
    private bool _isRewardedVideoAvailable;
    private Routine? _checkLoopRoutine;

    public delegate bool AdCondition();

    /// <summary>Raised when a rewarded video was watched to its end.</summary>
    public static event Action<AdEvent>? BusinessOfferProcessed;

    public event Action<bool>? RewardedVideoAvailable;

    public event Action<bool>? InterstitialAvailable;

    public event Action<RewardedAdPlacement, RewardedFreeReason>? RvFreeUsed;

    public event Action<RewardedAdPlacement, RewardedSkipReason>? RvSkipUsed;

    public static List<RewardedVideoButton> ActiveButtons { get; private set; } = [];

    public static double LastAdsWatchedAt { get; private set; }

    public static double LastRewardedWatchedAt { get; private set; }

    public static double LastInterstitialWatchedAt { get; private set; }

    public bool IsInitialised { get; private set; }

    public bool IsCheckingAvailability { get; private set; }

    public bool IsRewardedVideoAvailable => Sdk.IsRewardedVideoAvailable();

    public bool IsInterstitialAvailable => Sdk.IsInterstitialAvailable();

    public bool IsBannerDisplayed => Sdk.IsBannerDisplayed();

    public bool DebugNoAds => _debugNoAds;

    private static AdvertisementManager Sdk => DrumvaleSDK.Advertisement;

    public static double AdsTime() => FrameTime.PreciseNow;

    [OnRemoteConfigsUpdated]
    public static void OnRemoteConfigsFetched()
    {
        // A negative remote value leaves the SDK's delay as it is, while 0 is still passed on.
        if (_interEvery >= 0)
            Sdk.SetInterstitialDelay(_interEvery);
    }

    public void Initialize(bool force = false)
    {
        if (IsInitialised && !force)
            return;

        IsInitialised = true;
        MobileDebugger.MobileDebugger.Subscribe(this);
        // All three clocks start from now, so that time since the last advertisement is counted
        // from here and not from 0.
        LastAdsWatchedAt = LastInterstitialWatchedAt = LastRewardedWatchedAt = AdsTime();
    }

    public void ShowRewardedVideo(string placementId, Action<bool>? callback = null) =>
        ShowRewardedVideo(new RewardedAdPlacement(placementId), callback);

    /// <param name="callback">Told whether the reward is granted.</param>
    public void ShowRewardedVideo(RewardedAdPlacement placement, Action<bool>? callback = null)
    {
        // Free comes before skip, so when both apply only RvFreeUsed is raised. Neither path
        // touches the watch times or raises BusinessOfferProcessed, since no video was played.
        if (IsRvFree(placement, out var freeReason))
        {
            AdsManagerDebug($"[Rewarded] Free -> PLACEMENT {placement}, reason:{freeReason}");
            RvFreeUsed?.Invoke(placement, freeReason);
            callback?.Invoke(true);
            return;
        }

        if (IsRvSkippable(placement, out var skipReason))
        {
            AdsManagerDebug($"[Rewarded] Skip -> PLACEMENT {placement}, reason:{skipReason}");
            RvSkipUsed?.Invoke(placement, skipReason);
            callback?.Invoke(true);
            return;
        }

        // The remembered answer may be old, or never taken if the check loop is off, so it is
        // refreshed before the test. This can raise RewardedVideoAvailable.
        CheckRewardVideoAvailablity();
        if (!_isRewardedVideoAvailable || _debugNoAds)
        {
            // Without a video the answer is false. In no-ads mode a video that is available is not
            // played, yet its reward is granted, because the flag passed here is then true.
            callback?.Invoke(_isRewardedVideoAvailable);
            return;
        }

        AdsManagerDebug($"[Rewarded] Show -> PLACEMENT {placement}");
        Sdk.ShowRewardedVideo(placement.Id, wasWatched =>
        {
            AdsManagerDebug($"[Rewarded] {(wasWatched ? "Completed" : "Cancelled")} -> PLACEMENT {placement}");
            // Raised before the callback, so listeners hear of the watched video before the caller
            // acts on the reward.
            if (wasWatched)
                BusinessOfferProcessed?.Invoke(new AdEvent(placement.Id));
            // A cancelled video moves these times too. They are set before the callback, which
            // therefore reads the new values.
            LastAdsWatchedAt = LastRewardedWatchedAt = AdsTime();
            callback?.Invoke(wasWatched);
        });
    }

    public bool ShouldShowInterstitial(bool checkAvailability)
    {
        // Refreshed even when checkAvailability is false, so InterstitialAvailable can be raised
        // by merely asking.
        CheckInterstitialAvailablity();
        // Comparing with false lets a missing condition, which gives null, pass as a yes. When
        // availability is required and missing, the condition is not asked.
        return (!checkAvailability || _isInterstitialAvailable) && CanPlayInterstitial?.Invoke() != false;
    }

    /// <param name="callback">Told whether one was shown.</param>
    public void ShowInterstitial(string placement, Action<bool>? callback = null)
    {
        // Availability is not required here: the request goes to the SDK anyway, and its wasShown
        // tells the caller what came of it.
        if (_debugNoAds || !ShouldShowInterstitial(checkAvailability: false))
        {
            callback?.Invoke(false);
            return;
        }

        AdsManagerDebug($"[Interstitial] Show -> PLACEMENT {placement}");
        Sdk.ShowInterstitial(placement, wasShown =>
        {
            AdsManagerDebug($"[Interstitial] Completed -> PLACEMENT {placement}");
            LastAdsWatchedAt = LastInterstitialWatchedAt = AdsTime();
            callback?.Invoke(wasShown);
        });
    }

    public void ShowBanner(bool _force = false)
    {
        if (_debugNoAds)
            return;

        AdsManagerDebug("[Banner] Show");
        Sdk.ShowBanner();
    }

    public void HideBanner()
    {
        if (_debugNoAds)
            return;

        AdsManagerDebug("[Banner] Hide");
        Sdk.HideBanner();
    }

    public void NotifyRewardedOpportunity(RewardedAdPlacement placement) => NotifyRewardedOpportunity(placement.Id);

    public void NotifyRewardedOpportunity(string placementId)
    {
        AdsManagerDebug($"[Rewarded] Propose -> PLACEMENT {placementId}");
        Sdk.NotifyRewardedOpportunity(placementId);
    }

    public void RegisterSkipCondition(Func<RewardedAdPlacement, SkipResult>? condition) => _skipRvConditions.Add(condition);

    public void UnregisterSkipCondition(Func<RewardedAdPlacement, SkipResult>? condition) => _skipRvConditions.Remove(condition);

    public void RegisterFreeCondition(Func<RewardedAdPlacement, FreeResult>? condition) => _freeRvConditions.Add(condition);

    public void UnregisterFreeCondition(Func<RewardedAdPlacement, FreeResult>? condition) => _freeRvConditions.Remove(condition);

    /// <summary>The first condition that says yes decides: it counts only if the placement accepts its reason.</summary>
    public bool IsRvFree(RewardedAdPlacement placement, out RewardedFreeReason reason)
    {
        // Select is lazy, so asking stops at the first yes and later conditions are not called.
        // With no yes, the default result carries reason 0 and the method returns false.
        var answer = _freeRvConditions.Select(ask => ask?.Invoke(placement) ?? default).FirstOrDefault(result => result.Result);
        // Other (4) against a placement that accepts MetaBenefit and Other (1 + 4 = 5) gives 4 & 5
        // = 4, so it is free. Against Editor (2) alone it gives 0, and the answer is no even if a
        // later condition had an accepted reason.
        reason = (answer.Reason & placement.CanBeFree) != 0 ? answer.Reason : 0;
        return reason != 0;
    }

    /// <inheritdoc cref="IsRvFree"/>
    public bool IsRvSkippable(RewardedAdPlacement placement, out RewardedSkipReason reason)
    {
        var answer = _skipRvConditions.Select(ask => ask?.Invoke(placement) ?? default).FirstOrDefault(result => result.Result);
        // The same mask with the skip flags: Skipper (4) passes a placement that accepts Other and
        // Skipper (6). A placement left at its default of 0 accepts no reason.
        reason = (answer.Reason & placement.Skippable) != 0 ? answer.Reason : 0;
        return reason != 0;
    }

    public void SubscribeRewardedButton(RewardedVideoButton? button)
    {
        if (button != null)
            ActiveButtons.Add(button);
        // Runs for a null button as well, which only brings the loop in line with the list.
        SetCheckLoopActive(ActiveButtons.Count > 0);
    }

    public void UnsubscribeRewardedButton(RewardedVideoButton? button)
    {
        if (button != null)
            ActiveButtons.Remove(button);
        // The loop stops with the last button. Remove takes out one entry, so a button added twice
        // has to be removed twice.
        SetCheckLoopActive(ActiveButtons.Count > 0);
    }

    public void SetCheckLoopActive(bool active)
    {
        // Only a change gets through, so a second button neither restarts the loop nor resets its
        // wait.
        if (active == IsCheckingAvailability)
            return;

        IsCheckingAvailability = active;
        StopRoutine(_checkLoopRoutine);
        _checkLoopRoutine = active ? StartRoutine(CheckAvailability()) : null;
    }

    public void CheckRewardVideoAvailablity() =>
        Follow(ref _isRewardedVideoAvailable, IsRewardedVideoAvailable, RewardedVideoAvailable, "[Rewarded] Becomes ");

    /// <summary>
    /// The check loop polls rewarded videos alone; this state is brought up to date by
    /// ShouldShowInterstitial.
    /// </summary>
    public void CheckInterstitialAvailablity() =>
        Follow(ref _isInterstitialAvailable, IsInterstitialAvailable, InterstitialAvailable, "[Interstitial] Becomes ");

    [MobileDebugger.MobileDebugger.Command("")]
    public void ShowAdsIntegration() => Sdk.ShowTestSuite();

    public void AdsManagerDebug(string text)
    {
        if (_debugEnableLog)
            EngineLog.Info($"[KarvoManager.Advertisement] {text}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A missing or undefined build type keeps the serialized flags. Otherwise both are
        // overwritten: Development logs, UA plays no ads, and any other type turns both off.
        if (BuildSetting.Instance?.BuildType is { } buildType && Enum.IsDefined(buildType))
            (_debugEnableLog, _debugNoAds) = (buildType == BuildTypes.Development, buildType == BuildTypes.UA);
        AdsManagerDebug("[Advertisement] Awake");
    }

    protected override void OnStart()
    {
        if (_autoInitAtStart)
            Initialize();
    }

    protected override void OnAppFocus(bool focused)
    {
        // Coming back to the app restarts the common clock only; the rewarded and interstitial
        // times stay.
        if (focused)
            LastAdsWatchedAt = AdsTime();
    }

    /// <summary>
    /// Static members outlive the instance, so they are put back by hand. A button left in
    /// ActiveButtons would keep the count above 0 and the check loop on.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void ResetAdvertising()
    {
        (ActiveButtons, BusinessOfferProcessed, _interEvery, _firstInterEver) = ([], null, DefaultInterEvery, DefaultFirstInter);
        LastAdsWatchedAt = LastInterstitialWatchedAt = LastRewardedWatchedAt = 0;
    }

    private void Follow(ref bool known, bool actual, Action<bool>? changed, string logPrefix)
    {
        if (known == actual)
            return;

        // Stored before the event, so a listener that checks again meets no change and does not
        // raise it a second time.
        known = actual;
        changed?.Invoke(actual);
        AdsManagerDebug(logPrefix + (actual ? "Available" : "Not Available"));
    }

    private IEnumerator<Wait> CheckAvailability()
    {
        // Has no end of its own: SetCheckLoopActive stops it through _checkLoopRoutine. It checks
        // before the first wait, not after it.
        while (true)
        {
            CheckRewardVideoAvailablity();
            yield return Wait.Seconds(_checkAdsAvailabilityEvery);
        }
    }

    /// <summary>
    /// The default value, false with reason 0, is what a null condition or an empty list amounts
    /// to.
    /// </summary>
    public readonly record struct SkipResult(bool Result, RewardedSkipReason Reason);

    public readonly record struct FreeResult(bool Result, RewardedFreeReason Reason);

    public readonly record struct AdEvent(string Id);
}
