namespace DrumvaleTools.Horalis;

/// <summary>A named date in the player's calendar, with the date on which it was noted.</summary>
public sealed class Moment(string id, DateTime target)
{
    public string Id { get; } = id;

    public DateTime Creation { get; } = FrameTime.LocalDate;

    public DateTime Target { get; } = target;

    public string CreationDateString => Creation.ToString("s");

    public string TargetDateString => Target.ToString("s");
}
