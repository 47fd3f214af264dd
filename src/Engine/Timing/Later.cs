namespace Newel.Engine;

/// <summary>Things to <c>await</c>. All of them run on the engine's clock and resume inside a frame, the next at the earliest.</summary>
public static class Later
{
    private static readonly List<(Wait Wait, int Frame, TaskCompletionSource Source)> Pending = [];

    public static Task NextFrame() => After(Wait.Frame);

    public static Task RealSeconds(float seconds) => After(Wait.RealSeconds(seconds));

    /// <summary>Real time, whatever the time scale.</summary>
    public static Task Milliseconds(int milliseconds) => RealSeconds(milliseconds / 1000f);

    /// <summary>Lets a task run on with nobody awaiting it; its exception goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how such a task is meant to be ended early.
        }
        catch (Exception exception)
        {
            Guard.Report(exception);
        }
    }

    internal static void Reset() => Pending.Clear();

    internal static void CompleteDue()
    {
        for (var i = 0; i < Pending.Count && Pending[i].Frame != FrameTime.FrameCount; i++)
        {
            var (wait, _, source) = Pending[i];
            try
            {
                if (wait.IsOver)
                    source.SetResult();
            }
            catch (Exception exception)
            {
                source.TrySetException(exception);
            }
        }

        Pending.RemoveAll(static pending => pending.Source.Task.IsCompleted);
    }

    private static Task After(Wait wait)
    {
        var source = new TaskCompletionSource();
        Pending.Add((wait.FromNow(), FrameTime.FrameCount, source));
        return source.Task;
    }
}
