using System.Collections.Concurrent;
using System.Threading;

namespace Newel.Engine;

/// <summary>Brings every <c>await</c> back into the frame loop. Each run has its own, so nothing resumes in a later run.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private static MainThread _current = new();
    private static SynchronizationContext? _outer;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public static void Reset()
    {
        (_outer, _current) = (Current, new MainThread());
        Enter();
    }

    public static void Enter() => SetSynchronizationContext(_current);

    public static void Leave() => SetSynchronizationContext(_outer);

    public static void RunPosted()
    {
        // Counted first: work that posts itself again waits for the next frame.
        for (var left = _current._posted.Count; left > 0 && _current._posted.TryDequeue(out var work); left--)
            Guard.Run(work, static work => work.Callback(work.State));
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;
}
