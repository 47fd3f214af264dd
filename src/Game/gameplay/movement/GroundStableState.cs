/*
 * Derives velocity and facing afresh from the stair at each step, so the incoming ref values play
 * no part.
 */
namespace Gameplay.CharacterController;

/// <summary>Walks along the stair, always facing up it.</summary>
public sealed class GroundStableState(ControllerStateMachine fsm, MotionState state) : BaseState(fsm, state)
{
    public override void ComputeVelocity(ref Vector3 velocity, AgentMovement mover, float dt) =>
        velocity = GetMoveDirection(mover) * mover.Speed.GetValue();

    /// <summary>
    /// Crossing with the up axis gives a level direction; Settings.Ascend affects the velocity
    /// only.
    /// </summary>
    public override void ComputeRotation(ref Quaternion rotation, AgentMovement mover) =>
        rotation = Rotations.Look(Vector3.Cross(GetStairSideDirection(mover), Vector3.UnitY));
}
