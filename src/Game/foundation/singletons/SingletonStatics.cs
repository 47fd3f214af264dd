namespace DrumvaleTools.Core.DesignPatterns;

/// <summary>Resets the statics of closed generic types at start-up, since such types cannot carry a start-up hook.</summary>
internal static class SingletonStatics
{
    // Filled by static constructors, which run once per process, so this list itself is never reset.
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset) => Resets.Add(reset);

    [Startup(StartupPhase.Reset)]
    private static void ResetAll()
    {
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
