/*
 * Converts the display's safe area from pixels into the offsets of a rectangle inside its parent.
 * Enabling the component or setting a banner height only raises a flag. The fit itself happens in
 * OnAfterFrame, when the flag is up or the parent size or safe area differs from the last fit, and
 * listeners are told after it.
 */
namespace DrumvaleTools.Menus.Utils;

/// <summary>Fits a stretched rectangle to the part of the screen that is free of notches and of the advertising banner.</summary>
public sealed class SafeArea : Component
{
    [Serialized] private bool _usingAdsHeight = true;

    private float _bannerHeight;
    private bool _updateRectThisFrame;
    private (Vector2 ParentSize, Area SafeArea) _fittedTo;

    public static event Action? OnSafeAreaChanged;

    public void SetBannerHeight(float newBannerHeight)
    {
        _bannerHeight = newBannerHeight;
        _updateRectThisFrame = true;
    }

    protected override void OnEnable() => _updateRectThisFrame = true;

    protected override void OnAfterFrame()
    {
        // While the parent is not a UiRect the flag stays up, so the fit is put off, not lost.
        if (Transform.Parent is UiRect parent && (_updateRectThisFrame || _fittedTo != (parent.Size, Display.SafeArea)))
        {
            _updateRectThisFrame = false;
            _fittedTo = (parent.Size, Display.SafeArea);
            Fit(parent.Size, Display.SafeArea);
        }
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => OnSafeAreaChanged = null;

    private void Fit(Vector2 parentSize, Area pixels)
    {
        float banner = _usingAdsHeight ? _bannerHeight : 0;
        var scale = parentSize / new Vector2(Display.Width, Display.Height);
        // The banner is added before scaling, so its height is in display pixels like the safe
        // area. At a scale of 0.5, Y = 100 and a banner of 60 give 80.
        Rect.OffsetMin = new Vector2(pixels.X, pixels.Y + banner) * scale;
        Rect.OffsetMax = (new Vector2(pixels.X + pixels.Width, pixels.Y + pixels.Height) * scale) - parentSize;
        OnSafeAreaChanged?.Invoke();
    }
}
