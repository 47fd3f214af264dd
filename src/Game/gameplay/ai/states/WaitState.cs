/*
 * Adds to the timed stand an optional turn towards the target at each update, and on exit gives up
 * the forced orientation under the same flag that asked for it.
 */
using Gameplay.CharacterController;

namespace Gameplay;

/// <summary>A boss that has fled bides its time, watching its target.</summary>
public sealed class WaitState(EnemyMover mover, Transform? target, float duration, bool forceLookAtTarget)
    : StandingState(mover, duration)
{
    public override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (forceLookAtTarget)
        {
            Mover.TurnTowards(target);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        if (forceLookAtTarget)
        {
            Mover.StopForceOrientation();
        }
    }
}
