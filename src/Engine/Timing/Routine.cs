/*
 * Drives an iterator of waits: each MoveNext runs the work up to its next yield, and the yielded
 * wait says at which point of a frame, and when, it goes on. Advance makes the first step, and
 * later ones come through ResumeIfDue. A nested iterator runs in place of its caller, which waits
 * on a stack.
 */
namespace Newel.Engine;

/// <summary>Work spread over frames. It ends with its steps, when it is stopped, or when its host's object goes inactive.</summary>
public sealed class Routine
{
    private readonly Component _host;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private int _waitingSinceFrame;

    internal Routine(Component host, IEnumerator<Wait>? steps) => (_host, _steps) = (host, steps);

    public bool IsRunning => _steps != null;

    public void Stop()
    {
        (_steps, _callers, _wait) = (null, null, default);
        _host.Routines?.Remove(this);
    }

    internal void ResumeIfDue(RoutinePoint point)
    {
        // At the Frame point a wait yielded in this frame holds until the next; the other points
        // may resume it within the same frame.
        if (!IsRunning || _wait.Point != point || (point == RoutinePoint.Frame && _waitingSinceFrame == FrameTime.FrameCount))
            return;

        Advance(isFirstStep: false);
    }

    internal void Advance(bool isFirstStep)
    {
        try
        {
            if (isFirstStep || _wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // A throw inside a nested iterator ends its callers too, as the whole stack is
            // dropped.
            Stop();
            Guard.Report(exception);
        }
    }

    private void RunToNextWait()
    {
        while (_steps is { } steps)
        {
            var hasYielded = steps.MoveNext();
            // The step may have stopped this very routine; going on would give it a new wait or
            // caller.
            if (!IsRunning)
                return;

            if (!hasYielded)
            {
                if (_callers == null || !_callers.TryPop(out _steps))
                    Stop();
            }
            else if (steps.Current.Nested is { } nested)
            {
                (_callers ??= new Stack<IEnumerator<Wait>>()).Push(steps);
                _steps = nested;
            }
            else if (!steps.Current.IsCondition || !steps.Current.IsOver)
            {
                (_wait, _waitingSinceFrame) = (steps.Current.FromNow(), FrameTime.FrameCount);
                return;
            }
        }
    }
}
