/*
 * Takes Seconds from a stopwatch started at construction, so changing the system date cannot shift
 * it.
 */
using System.Diagnostics;

namespace Newel.Engine;

/// <summary>The machine's real time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;

    public DateTimeOffset Date => DateTimeOffset.Now;
}
