using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Newel.Playtest;

/// <summary>Keeps the time and the garbage of a series of frames.</summary>
/// <param name="onCpu">
/// Counts only the time that this thread ran, where the system tells it, and not the time that other programs on a busy
/// machine took the processor from it. Only for frames without a window: a drawn frame also waits for the renderer's
/// threads, and then what counts is the time on the clock.
/// </param>
internal sealed class FrameMeter(bool onCpu = false)
{
    private const int ThreadCpuClock = 3;

    private static readonly bool HasThreadClock = OperatingSystem.IsLinux();

    private readonly List<double> _durations = [];
    private long _allocated;

    public double MeanMs => _durations.Average();

    public double MedianMs => PercentileMs(0.5);

    public double MeanAllocatedBytes => (double)_allocated / _durations.Count;

    public int FullCollections { get; private set; }

    public double PercentileMs(double share) => _durations.Order().ElementAtOrDefault((int)(_durations.Count * share));

    public void Measure(Action frame)
    {
        var (bytes, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        var start = NowMs();
        frame();
        var duration = NowMs() - start;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
        _durations.Add(duration);
    }

    private double NowMs()
    {
        if (onCpu && HasThreadClock && ClockGetTime(ThreadCpuClock, out var time) == 0)
            return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);

        return Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
