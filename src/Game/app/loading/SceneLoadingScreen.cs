/*
 * Covers the screen by switching its owner object on and off. Show empties the bar, after which
 * callers push values through UpdateProgress and SetLoadingInfo until Hide; Dispose destroys the
 * owner and resets the singleton.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace DrumvaleFramework;

/// <summary>The full-screen view with a progress bar that covers the launch until the first level is ready.</summary>
public sealed class SceneLoadingScreen : Singleton<SceneLoadingScreen>
{
    [Serialized] private CanvasGroup _group = null!;
    [Serialized] private Image? _progressBar;
    [Serialized] private Label? _infoTxt;

    public void Show()
    {
        // A repeated Show while the view is up must not throw the bar back to zero.
        if (Owner.IsActiveSelf)
            return;

        UpdateProgress(0);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Does nothing when no bar is assigned, as the null-conditional assignment is then skipped.
    /// </summary>
    public void UpdateProgress(float progress) => _progressBar?.FillAmount = progress;

    public void SetLoadingInfo(string info) => _infoTxt?.Text = info;

    public void Dispose()
    {
        Owner.Destroy();
        ResetStatic();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _group.Alpha = 1;
    }

    protected override void OnDisable() => StopAllRoutines();
}
