namespace DrumvaleTools.Horalis;

/// <summary>Puts game time at the head of the frame, so that everything after it sees this frame's clocks.</summary>
public static class HoralisBootstrapper
{
    private static readonly Action _horalisSystem = Horalis.Update;

    [Startup(StartupPhase.CodeLoaded)]
    public static void Initialize()
    {
        if (FrameLoop.Contains(FrameStage.First, _horalisSystem))
            EngineLog.Info("Already found Horalis update, skip...");
        else
            FrameLoop.Add(FrameStage.First, _horalisSystem);
    }
}
