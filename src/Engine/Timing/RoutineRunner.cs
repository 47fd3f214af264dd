namespace Newel.Engine;

/// <summary>The places in a frame where routines go on.</summary>
internal enum RoutinePoint
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>Resumes the waiting routines in the order in which they were started.</summary>
public static class RoutineRunner
{
    private static readonly List<Routine> Routines = [];

    public static int RunningCount => Routines.Count(routine => routine.IsRunning);

    internal static void Reset() => Routines.Clear();

    internal static void Add(Routine routine) => Routines.Add(routine);

    internal static void Resume(RoutinePoint point)
    {
        // Counted first: a routine started in this pass has already had its step.
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].ResumeIfDue(point);

        if (point == RoutinePoint.EndOfFrame)
            Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
