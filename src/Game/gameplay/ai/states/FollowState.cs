/*
 * Every tick sets the destination again, because the target may have moved since the last one.
 */
using Gameplay.Combat;

namespace Gameplay;

/// <summary>Walks to the stair's centre line a little above the target.</summary>
public sealed class FollowState(EnemyMover mover, CombatAgent combat, Transform target, Stair stair, float heightDeltaFromTarget)
    : AiState
{
    public override void OnEnter()
    {
        mover.Move(true);
        combat.Animation.Move();
    }

    public override void OnUpdate(float dt)
    {
        // A target at height 4 with a delta of 0.2 gives the stair's point at height 4.2.
        var destination = stair.GetPositionAt(target.Position.Y + heightDeltaFromTarget, 0);
        mover.SetDestination(destination, target.Position - mover.Transform.Position);
        mover.UpdateSpeed();
    }
}
