using System.Diagnostics;

namespace Newel.Playtest;

/// <summary>Keeps the time and the garbage of a series of frames.</summary>
internal sealed class FrameMeter
{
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
        var start = Stopwatch.GetTimestamp();
        frame();
        var duration = Stopwatch.GetElapsedTime(start);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
        _durations.Add(duration.TotalMilliseconds);
    }
}
