using Analytics;
using DrumvaleFramework;

namespace Gameplay;

/// <summary>Tells the <see cref="Bootstrapper"/> what this game loads at launch and which sequence it starts with.</summary>
public static class BootstrapperDefinition
{
    [Startup(StartupPhase.CodeLoaded)]
    public static void SetupDefinition()
    {
        Bootstrapper.SetLoadSystems(LoadSystems);
        Bootstrapper.SetBootSequence(GetStartSequence);
    }

    public static void LoadSystems()
    {
        LoadSaves();
        LoadServices();
    }

    public static void LoadSaves() => SaveMaster.LoadAll();

    public static void LoadServices() => AnalyticsService.Initialise();

    public static FrameworkSequence GetStartSequence() => SequenceProvider.BootSequence(firstSession: false);
}
