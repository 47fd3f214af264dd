namespace Gameplay.CharacterController;

/// <summary>Coasts: the body keeps the velocity and orientation of its last step.</summary>
public sealed class NoneState(ControllerStateMachine fsm, MotionState state) : BaseState(fsm, state)
{
    public override void ComputeVelocity(ref Vector3 velocity, AgentMovement mover, float dt)
    {
    }

    public override void ComputeRotation(ref Quaternion rotation, AgentMovement mover)
    {
    }
}
