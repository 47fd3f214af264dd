namespace Newel.Engine;

/// <summary>What the machine says about itself. The defaults describe a capable machine without a window.</summary>
public sealed record DeviceFacts
{
    public static DeviceFacts Current => Runtime.Machine.Device;

    public int MemoryMegabytes { get; init; } = 8192;

    public string Id { get; init; } = "headless";

    public string Platform { get; init; } = "Headless";

    /// <summary>Asked anew each time, since a network comes and goes.</summary>
    public Func<Reachability> AskReachability { get; init; } = () => Reachability.Offline;

    public Reachability Reachability => AskReachability();
}
