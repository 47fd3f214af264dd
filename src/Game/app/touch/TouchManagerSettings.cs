namespace DrumvaleTools.TouchInput;

/// <summary>Which touches count, and what makes a tap, a drag and a swipe.</summary>
public sealed class TouchManagerSettings : SettingsAsset
{
    public bool useRectZone = true;
    public bool touchZoneInverse;

    /// <summary>In fractions of the screen.</summary>
    public Area touchRectArea = new(0, 0, 1, 1);

    [AtLeast(0)] public int MaxSimultaneousTouch = 1;

    /// <summary>Treats every touch as a single finger, also while two are down.</summary>
    public bool overrideDoubleTouchMode = true;

    public bool useTwoFingerTouch;
    public bool useMoveType;
    public float moveTypeSensitivity = 0.5f;
    public bool useDragRestriction;

    /// <summary>A fraction of the screen's width or height.</summary>
    [AtLeast(0)] public float dragTreshold = 0.1f;

    /// <summary>The longest hold, in seconds, that is still a tap.</summary>
    [AtLeast(0)] public float TapTreshold = 0.1f;

    [AtLeast(0)] public float swipeMaxDuration = 1;

    /// <summary>In pixels.</summary>
    [AtLeast(0)] public float swipeMinLength = 500;
}
