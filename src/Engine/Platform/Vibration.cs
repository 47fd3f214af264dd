namespace Newel.Engine;

/// <summary>Hands haptic pulses to whoever has a motor. On a desktop nobody listens.</summary>
public static class Vibration
{
    public static event Action<HapticPreset>? Played;

    public static void Play(HapticPreset preset)
    {
        if (preset != HapticPreset.None)
            Played?.Invoke(preset);
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset() => Played = null;
}
