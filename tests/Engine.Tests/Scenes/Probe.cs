/*
 * Records the hooks of components in one static list, so that a test can compare their order
 * across objects as a single string. Every hook goes through Hear, which notes it, then runs the
 * test's own callback, then throws if told to. Take returns the notes and empties the list, so a
 * test calls it once to drop the setup and again to read what followed. The settings types beside
 * the probes give content of different field types something to load into.
 */
namespace Newel.Tests;

/// <summary>Writes down each hook it gets, as "object.hook".</summary>
public class Probe : Component
{
    public static readonly List<string> Heard = [];

    public Probe? Friend;
    /// <summary>
    /// A reference inside a struct inside a list, which cloning has to redirect just like the plain
    /// field above.
    /// </summary>
    public List<Link> Links = [];
    public ProbeSettings? Settings;
    public bool Throws;

    /// <summary>Told the name of each hook, from inside it.</summary>
    public Action<string>? During;

    public static string Take()
    {
        var heard = string.Join(' ', Heard);
        Heard.Clear();
        return heard;
    }

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnPhysicsStep() => Hear("step");

    protected override void OnFrame() => Hear("frame");

    protected override void OnAfterFrame() => Hear("after");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    protected override void OnAppPause(bool paused) => Hear(paused ? "pause" : "resume");

    protected override void OnAppFocus(bool focused) => Hear(focused ? "focus" : "blur");

    protected override void OnAppQuit() => Hear("quit");

    /// <summary>
    /// The startup's Reset phase clears the static list, so hooks from an earlier engine run don't
    /// leak into the next.
    /// </summary>
    [Startup(StartupPhase.Reset)]
    private static void Forget() => Heard.Clear();

    /// <summary>
    /// The note comes first, so a hook is on record even when During or Throws makes it fail.
    /// </summary>
    private void Hear(string hook)
    {
        Heard.Add($"{Name}.{hook}");
        During?.Invoke(hook);
        if (Throws)
            throw new InvalidOperationException(hook);
    }

    public struct Link
    {
        public Transform? Target;
    }
}

/// <summary>
/// The negative order puts its hooks before those of a plain Probe, even when it sits on a child.
/// </summary>
[ExecutionOrder(-10)]
public sealed class EarlyProbe : Probe;

public sealed class NeedyProbe : Component
{
    public Transform Needed = null!;
}

public class ProbeSettings : SettingsAsset
{
    public int Number;
    public Color Tint;
    public Curve? Shape;
    public ProbeSettings? Next;
}

public sealed class FancyProbeSettings : ProbeSettings;

public sealed class PreciseProbeSettings : SettingsAsset
{
    public double Seconds;
}

public sealed class LimitedProbeSettings : SettingsAsset
{
    [AtLeast(0)] public int Count;
    [Fraction] public float Chance;
    [AtLeast(0)] public float[] Delays = [];
    /// <summary>
    /// Starts at 1 because the float default of 0 would not be above 0.
    /// </summary>
    [Above(0)] public float Rate = 1;
}
