/*
 * Switches the view between two managed cameras: Play hands the blend settings to the manager's
 * BlendBrain, swaps the cameras' state and priority, then times the blend with a routine on the
 * manager. A completed routine, a switch with a camera missing, and a Kill that asks for the
 * callback end in Finish. The instance holds the callback, routine and progress of one playback,
 * so plays that overlap need separate copies.
 */
namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A blend from one managed camera to another. The manager plays a copy, which reports the blend's end.</summary>
public sealed class Transition : SettingsAsset
{
    [Serialized, Seconds] private float duration = 0.5f;
    [Serialized] private BlendStyle style = BlendStyle.EaseInOut;
    [Serialized] private Curve? curve;

    private Action? _callback;
    private Routine? _endBlendRoutine;
    private float _progression;

    /// <summary>Which changes to a running blend are accepted.</summary>
    public enum UpdateDurationTypes
    {
        Both,
        Shorter,
        Longer,
    }

    public float Duration => duration;

    public BlendStyle Style => style;

    public Curve? Curve => curve;

    public static Transition Create(float duration, BlendStyle style = BlendStyle.EaseInOut) =>
        new() { duration = duration, style = style };

    public static Transition Create(float duration, Curve curve) =>
        new() { duration = duration, style = BlendStyle.Custom, curve = curve };

    /// <summary>Gives the running blend a new length; it keeps the fraction it has done.</summary>
    public static void UpdateDuration(float dur, UpdateDurationTypes updateDurationType = UpdateDurationTypes.Both)
    {
        if (CameraManager.Instance?.BlendBrain.ActiveBlend is not { IsComplete: false } blend)
            return;

        // Shorter and Longer compare the new total length with the time left, not with the old
        // total. With Duration 2 and Elapsed 0.5, 1.5 is left, so a dur of 1 passes Shorter and
        // gives Elapsed 0.25 of 1.
        var remaining = blend.Duration - blend.Elapsed;
        var applies = updateDurationType switch
        {
            UpdateDurationTypes.Shorter => dur <= remaining,
            UpdateDurationTypes.Longer => dur >= remaining,
            _ => true,
        };
        if (applies)
            (blend.Elapsed, blend.Duration) = (blend.Elapsed / blend.Duration * dur, dur);
    }

    public void Play(ManagedCamera? managedCameraOut, ManagedCamera? managedCameraIn, Action? callback)
    {
        var manager = CameraManager.Instance!;
        _callback = callback;
        // Set before the priorities change, so that the switch they bring about finds this
        // transition's blend.
        manager.BlendBrain.DefaultBlend = new BlendRule { Duration = duration, Style = style, Curve = curve };

        managedCameraOut?.Deactivate();
        managedCameraOut?.VirtualCamera.Priority = ManagedCamera.StandbyPriority;
        managedCameraIn?.Activate();
        managedCameraIn?.VirtualCamera.Priority = ManagedCamera.LivePriority;

        // With a camera missing there is nothing to blend between, and the callback runs inside
        // this call.
        if (managedCameraOut is not null && managedCameraIn is not null)
            _endBlendRoutine = manager.StartRoutine(CallbackEndBlend());
        else
            Finish();
    }

    public void Kill(bool callback = false)
    {
        if (_progression >= 1)
            return;

        CameraManager.Instance?.StopRoutine(_endBlendRoutine);
        if (callback)
            Finish();
    }

    private IEnumerator<Wait> CallbackEndBlend()
    {
        // Counts unscaled time, so slowing the game's time scale does not delay the callback. A
        // duration of zero skips the loop and goes straight to Finish.
        for (var elapsed = 0f; elapsed < duration; elapsed += FrameTime.UnscaledDelta)
        {
            _progression = elapsed / duration;
            yield return Wait.Frame;
        }

        Finish();
    }

    private void Finish()
    {
        // Set before the callback, so that a Kill made from inside it returns early instead of
        // calling it again.
        _progression = 1;
        _callback?.Invoke();
    }
}
