/*
 * Offers its placement's video and draws itself from what Advertisement answers. While enabled it
 * is subscribed there, which keeps the availability check running, and each change of availability
 * leads to Refresh. Refresh also stores the free state that WatchRv relies on at the next click. A
 * click blocks the button until RewardedWasWatched reports the outcome, raises RvConsumed and
 * refreshes.
 */
using DrumvaleTools.Monetization;

namespace DrumvaleTools.Menus.Utils;

/// <summary>A button that plays a rewarded video, and shows whether one is ready, on its way, free or skippable.</summary>
public class RewardedVideoButton : MenuButton
{
    public RewardedAdPlacement Placement = new("");

    [Serialized] private SceneObject _availableObject = null!;
    [Serialized] private SceneObject? _fetchingObject;
    [Serialized] private SceneObject? _freeObject;
    [Serialized] private SceneObject[] _objectToHideWhenSkip = [];
    [Serialized] private List<FreeItem> _freeObjects = [];
    [Serialized] private List<SkipItem> _skipObjects = [];

    private bool _isFree;
    private bool _isSkippable;
    private bool _isAvailable;

    /// <summary>Raised when an attempt has ended, with whether the reward is granted.</summary>
    public event Action<bool>? RvConsumed;

    public bool _editorSkippable => Placement.Skippable != 0;

    public bool _editorCanBeFree => Placement.CanBeFree != 0;

    public void WatchRv()
    {
        IsInteractable = false;
        // A button last drawn as free grants at once, without a call to ShowRewardedVideo. If it
        // is not free and there is no Advertisement instance, the attempt ends with false.
        if (!_isFree && Advertisement.Instance is { } advertising)
            advertising.ShowRewardedVideo(Placement, RewardedWasWatched);
        else
            RewardedWasWatched(_isFree);
    }

    public void RewardedWasWatched(bool success)
    {
        IsInteractable = true;
        // Listeners run before Refresh, so what they change in the placement or the conditions is
        // drawn at once.
        RvConsumed?.Invoke(success);
        Refresh();
    }

    public void OnAvailabilityChange(bool available) => Refresh();

    public void Refresh()
    {
        if (Advertisement.Instance is not { } advertising)
            return;

        _isFree = advertising.IsRvFree(Placement, out var freeReason);
        _isSkippable = advertising.IsRvSkippable(Placement, out var skipReason);
        _isAvailable = advertising.IsRewardedVideoAvailable;
        // With no video ready but a skip allowed, this is true: the available object shows, the
        // fetching one hides and the button can be clicked.
        var canGrant = _isAvailable || _isSkippable || _isFree;

        _availableObject.SetActive(canGrant && !_isFree);
        _freeObject?.SetActive(_isFree);
        _fetchingObject?.SetActive(!canGrant);
        foreach (var hidden in _objectToHideWhenSkip)
            hidden.SetActive(!_isSkippable);
        foreach (var item in _freeObjects)
            item.Display.SetActive((freeReason & item.FreeReason) != 0);
        // Free wins over skip here, in the same order as ShowRewardedVideo tries them.
        foreach (var item in _skipObjects)
            item.Display.SetActive(!_isFree && (skipReason & item.SkipReason) != 0);
        IsInteractable = canGrant;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clicked += WatchRv;
        Refresh();
        Placement.SourceTransform = Rect;
        // The first button to subscribe starts the check loop, whose findings arrive through the
        // event below.
        Advertisement.Instance?.SubscribeRewardedButton(this);
        Advertisement.Instance?.RewardedVideoAvailable += OnAvailabilityChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clicked -= WatchRv;
        Advertisement.Instance?.UnsubscribeRewardedButton(this);
        Advertisement.Instance?.RewardedVideoAvailable -= OnAvailabilityChange;
    }

    public sealed class FreeItem
    {
        public RewardedFreeReason FreeReason;
        public SceneObject Display = null!;
    }

    public sealed class SkipItem
    {
        public RewardedSkipReason SkipReason;
        public SceneObject Display = null!;
    }
}
