namespace Gameplay.CharacterController;

/// <summary>Holds the motion states of one body, each made on first use, and which of them is current.</summary>
public sealed class ControllerStateMachine
{
    private readonly Dictionary<MotionState, IControllerState> _states = [];

    public ControllerStateMachine(MotionState state) => CurrentState = GetState(state);

    public IControllerState CurrentState { get; private set; }

    public IControllerState GetState(MotionState state) => AddState(state) ?? _states[state];

    /// <returns>The new state, or null when there already is one for that value.</returns>
    public IControllerState? AddState(MotionState state)
    {
        if (_states.ContainsKey(state))
        {
            return null;
        }

        return _states[state] = state == MotionState.StableGround
            ? new GroundStableState(this, state)
            : new NoneState(this, state);
    }

    public void TransitionTo(MotionState state)
    {
        if (state == CurrentState.State)
        {
            return;
        }

        CurrentState.OnExit();
        var next = GetState(state);
        next.OnEnter();
        CurrentState = next;
    }
}
