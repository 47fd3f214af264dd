namespace Gameplay.CharacterController;

/// <summary>One way of moving: it decides the body's velocity and orientation for each physics step.</summary>
public interface IControllerState
{
    MotionState State { get; }

    void OnEnter();

    void OnExit();

    void ComputeVelocity(ref Vector3 velocity, AgentMovement mover, float dt);

    void ComputeRotation(ref Quaternion rotation, AgentMovement mover);
}
