using DrumvaleTools.Core;

namespace FSM;

/// <summary>A state machine whose states are known by their types. Its owner drives <see cref="Update"/>.</summary>
public class FiniteStateMachine<T> where T : class, IState
{
    private readonly ModuleController<T> _modules = new();

    public event Action<T>? StatedChanged;

    public T? CurrentState { get; private set; }

    public FiniteStateMachine<T> AddState<U>(U state) where U : T
    {
        _modules.Register(state);
        return this;
    }

    public U? GetState<U>() where U : class, T => _modules.Get<U>();

    /// <summary>Initialises every state and starts in <typeparamref name="U"/>, without running its entry.</summary>
    public virtual void Initialise<U>() where U : class, T
    {
        _modules.Initialise();
        CurrentState = Require<U>();
        StatedChanged?.Invoke(CurrentState);
    }

    public void TransitionTo<U>() where U : class, T
    {
        T target = Require<U>();
        if (target == CurrentState)
            return;
        CurrentState?.OnExit();
        CurrentState = target;
        StatedChanged?.Invoke(target);
        target.OnEnter();
    }

    public void Update(float dt) => CurrentState?.OnUpdate(dt);

    private U Require<U>() where U : class, T =>
        GetState<U>() ?? throw new InvalidOperationException($"The state {typeof(U).Name} was never added.");
}
