/*
 * Collects the routines of one owner so that a single StopAll ends those still held; finished ones
 * are dropped at the next Add.
 */
using DrumvaleTools.Core.DesignPatterns;

namespace Gameplay;

/// <summary>Routines on the <see cref="RoutineService"/> that are stopped together when their owner is done.</summary>
public sealed class RoutineGroup
{
    private readonly List<Routine> _routines = [];

    public bool IsRunning => _routines.Exists(static routine => routine.IsRunning);

    public Routine? Add(Routine? routine)
    {
        // Pruning here keeps a long-lived group from growing with each delay; a null is handed
        // back without being stored.
        _routines.RemoveAll(static earlier => !earlier.IsRunning);
        if (routine is not null)
            _routines.Add(routine);

        return routine;
    }

    public void Delay(float seconds, Action action) => Add(RoutineService.Delay(seconds, action));

    public void StopAll()
    {
        foreach (var routine in _routines)
            RoutineService.Stop(routine);

        _routines.Clear();
    }
}
