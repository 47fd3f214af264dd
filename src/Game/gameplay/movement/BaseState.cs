/*
 * Gives the motion states their shared stair lookups, sampled where the body stands, so that a
 * derived state only has to decide velocity and rotation.
 */
namespace Gameplay.CharacterController;

/// <summary>What the motion states share: their machine, and the stair's directions where the body stands.</summary>
public abstract class BaseState(ControllerStateMachine fsm, MotionState state) : IControllerState
{
    protected readonly ControllerStateMachine _stateMachine = fsm;

    public virtual MotionState State { get; } = state;

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public abstract void ComputeVelocity(ref Vector3 velocity, AgentMovement mover, float dt);

    public abstract void ComputeRotation(ref Quaternion rotation, AgentMovement mover);

    /// <summary>
    /// Only the body's height picks the point on the stair; Settings.Ascend picks which way along
    /// it the tangent runs.
    /// </summary>
    protected static Vector3 GetMoveDirection(AgentMovement mover) =>
        mover.MotionInfo.Stair.GetGroundTangent(mover.Position.Y, mover.Settings.Ascend);

    protected static Vector3 GetStairSideDirection(AgentMovement mover) => mover.MotionInfo.Stair.GetNormalAt(mover.Position.Y);
}
