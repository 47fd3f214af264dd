namespace Newel.Engine;

/// <summary>A clock that moves only when told to, so that a run repeats exactly and faster than real time.</summary>
public sealed class SteppedClock : IClock
{
    private static readonly DateTimeOffset Origin = new(2025, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public double Seconds { get; private set; }

    public DateTimeOffset Date => Origin.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
