namespace DrumvaleTools.Horalis;

/// <summary>An example: creates one of each thing that <see cref="Horalis"/> keeps.</summary>
public sealed class HoralisDemo : Component
{
    protected override void OnStart()
    {
        var clock = Horalis.GetOrCreateClock("Demo Clock", 1);
        Horalis.GetOrCreateCooldown(clock, "Demo Cooldown", 1);
        Horalis.GetOrCreateTimer(clock, "Demo Timer", 1, persistant: true);
        Horalis.GetOrCreateMoment("Demo Moment", DateTime.MinValue);
    }
}
