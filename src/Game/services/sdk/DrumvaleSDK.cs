namespace Drumvale.KarvoSDK;

/// <summary>The way in to our services layer. It is local: nothing leaves the machine.</summary>
public static class DrumvaleSDK
{
    public static KarvoAnalytics Analytics { get; private set; } = new();

    public static AdvertisementManager Advertisement { get; private set; } = new();

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic() => (Analytics, Advertisement) = (new(), new());
}
