namespace DrumvaleTools.Core.Helpers;

/// <summary>Plays short vibrations, sparingly: always the light one, and at most ten a second unless forced.</summary>
public static class Haptics
{
    private const double MinInterval = 0.1;

    private static double _lastHapticTime;

    public enum HapticsType
    {
        None = -1,
        Selection,
        Success,
        Warning,
        Failure,
        LightImpact,
        MediumImpact,
        HeavyImpact,
        RigidImpact,
        SoftImpact,
    }

    public static bool UseHaptics => true;

    /// <summary>True when a pulse was played.</summary>
    public static bool PlayHaptic(HapticsType hapticType = HapticsType.LightImpact, bool force = false)
    {
        if (!UseHaptics || (!force && FrameTime.PreciseUnscaledNow - _lastHapticTime < MinInterval))
            return false;
        Vibration.Play(HapticPreset.LightImpact);
        _lastHapticTime = FrameTime.PreciseUnscaledNow;
        return true;
    }

    public static HapticPreset PresetFromHapticType(HapticsType hapticType) => (HapticPreset)hapticType;

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => _lastHapticTime = 0;
}
