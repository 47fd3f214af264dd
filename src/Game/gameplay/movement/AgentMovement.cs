using DrumvaleTools.Horalis;

namespace Gameplay.CharacterController;

/// <summary>The hero's body: a kinematic rigid body, carried along the stair each physics step in game time.</summary>
[ExecutionOrder(AgentAnimation.BodyOrder)]
public class AgentMovement : Component, IAgentMovement, IHaveSpeed
{
    [Serialized] private MovementSettings _settings = new();
    [Serialized] private RigidBody _rb = null!;

    private Clock _clock = null!;
    private Vector3 _velocity;
    private Quaternion _orientation = Quaternion.Identity;
    private ControllerStateMachine _fsm = null!;
    private bool _updateMovement;

    public ControllerInput ControllerInput { get; private set; } = null!;

    public Speed Speed { get; private set; } = null!;

    public MotionInfo MotionInfo { get; private set; } = null!;

    public MovementSettings Settings => _settings;

    public Vector3 Position => _rb.Position;

    public Quaternion Orientation => _rb.Rotation;

    /// <summary>Stands the body on the stair's centre line at that height; from now on it moves.</summary>
    public virtual void Initialise(float startHeight)
    {
        var stair = GameLoop.Module<StairModule>().Stair;
        ControllerInput = new ControllerInput();
        MotionInfo = new MotionInfo(stair);
        _clock = Horalis.GetOrCreateClock("AgentMovement", 1);
        _fsm = new ControllerStateMachine(MotionState.StableGround);
        SetPosition(stair.GetPositionAt(startHeight, 0));
        _updateMovement = true;
    }

    public virtual void Move(bool value) => Speed.SetNormalizeValue(value ? 1 : 0);

    public void SetPosition(Vector3 position) => _rb.Position = position;

    public virtual void SetOrientation(Vector3 direction) => _rb.Rotation = Rotations.Look(direction);

    public void SetState(MotionState state) => _fsm.TransitionTo(state);

    public virtual void SetDestination(Vector3 position, Vector3 direction) => throw NotSteerable();

    public virtual void ForceSmoothOrientation(Vector3 direction) => throw NotSteerable();

    public virtual void StopForceOrientation() => throw NotSteerable();

    protected override void OnCreate() => Speed = new Speed(1, _settings.Speed);

    protected override void OnPhysicsStep()
    {
        if (!_updateMovement || _clock.IsPaused)
        {
            return;
        }

        var dt = _clock.TimeRate * FrameTime.PhysicsStep;
        _fsm.CurrentState.ComputeVelocity(ref _velocity, this, dt);
        _fsm.CurrentState.ComputeRotation(ref _orientation, this);
        _rb.MoveTo(Position + _velocity * dt, _orientation);
    }

    /// <summary>
    /// Refused on purpose: the hero's brain only climbs and never turns toward a target, so a call to steer the hero is a fault
    /// in the caller, and not something to obey.
    /// </summary>
    private static NotImplementedException NotSteerable() => new("The hero's body only follows the stair.");
}
