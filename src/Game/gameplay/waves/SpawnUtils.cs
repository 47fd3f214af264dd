/*
 * Both methods run one coroutine that spawns in batches and pauses after each full batch.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay;

/// <summary>Routines that spread a number of spawns over time.</summary>
public static class SpawnUtils
{
    /// <summary>
    /// The pause is the shorter of one frame and an even share, so the duration is a limit, not a
    /// target: 10 over 1 s asks for at most 0.1 s.
    /// </summary>
    public static Routine? SpawnOvertime(Action action, int count, float overtimeDuration) =>
        SpawnSequential(action, count, sequenceCount: 1, Math.Min(FrameTime.Delta, overtimeDuration / count));

    /// <summary>
    /// A batch size below 1 would break the remainder test.
    /// </summary>
    public static Routine? SpawnSequential(Action action, int count, int sequenceCount, float sequenceDelay) =>
        RoutineService.Start(SpawnInBatches(action, count, Math.Max(sequenceCount, 1), sequenceDelay));

    private static IEnumerator<Wait> SpawnInBatches(Action spawn, int count, int batchSize, float pause)
    {
        for (var made = 1; made <= count; made++)
        {
            spawn();
            if (made % batchSize == 0)
                yield return Wait.Seconds(pause);
        }
    }
}
