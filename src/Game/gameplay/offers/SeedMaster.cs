namespace Gameplay.Skills;

/// <summary>A seed that changes with the time of day.</summary>
public static class SeedMaster
{
    public static uint GetBaseTimeSeed()
    {
        var now = FrameTime.LocalDate;
        return (uint)(now.Minute + 699 * now.Second + 55 * now.Hour);
    }
}
