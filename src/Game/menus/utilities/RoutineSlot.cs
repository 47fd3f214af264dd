namespace DrumvaleTools.Menus.Utils;

/// <summary>Holds at most one routine: starting another stops the one before it.</summary>
public sealed class RoutineSlot
{
    private int _changes;

    public Routine? Routine { get; private set; }

    public void Start(Component host, IEnumerator<Wait> steps)
    {
        Stop();
        int change = _changes;
        var routine = host.StartRoutine(steps);

        // The first step runs inside the start call, and may itself have stopped or refilled the slot.
        if (change == _changes)
        {
            Routine = routine;
        }
        else
        {
            routine.Stop();
        }
    }

    public void Stop()
    {
        _changes++;
        Routine?.Stop();
        Routine = null;
    }
}
