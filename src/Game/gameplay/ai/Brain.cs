using DrumvaleTools.Horalis;
using FSM;
using Gameplay.Combat;

namespace Gameplay;

/// <summary>Moves an agent between its AI states, thinking a few times a second of game time.</summary>
public abstract class Brain : Component
{
    [Serialized, Period] private float _updateDt = 0.1f;

    private UpdateLoop? _updateLoop;
    private StatPoolValue? _hp;

    /// <summary>A brain that is not active ticks but changes nothing.</summary>
    public bool IsActive { get; set; }

    public BrainInput Input { get; private set; } = new();

    /// <summary>Made by <see cref="Create"/>, which for an enemy comes a frame after it appears.</summary>
    public FiniteStateMachine<AiState> Fsm { get; private set; } = null!;

    /// <summary>The current state's name, for inspection.</summary>
    public string? State => Fsm?.CurrentState?.GetType().Name;

    protected abstract string ClockName { get; }

    protected Clock Clock { get; private set; } = null!;

    /// <summary>Builds the states and starts thinking.</summary>
    public void Create()
    {
        StopThinking();
        IsActive = true;
        Input = new BrainInput();
        Clock = Horalis.GetOrCreateClock(ClockName, 1);
        Fsm = CreateFsm();
        _updateLoop = new UpdateLoop(this, dt => UpdateBrain(dt), _updateDt, Clock);
        _updateLoop.Start();
        _hp = Get<IHaveHp>()?.Hp;
        _hp?.MinReached += OnDeath;

        // An enemy can be struck down in the frame before it has a brain, and an empty pool reports nothing more.
        if (_hp?.Value <= 0)
        {
            OnDeath();
        }
    }

    public void SetActive(bool value) => IsActive = value;

    protected abstract FiniteStateMachine<AiState> CreateFsm();

    protected override void OnDisable() => StopThinking();

    /// <returns>Whether the brain is active, and so should decide what comes next.</returns>
    protected virtual bool UpdateBrain(float dt)
    {
        if (IsActive)
        {
            Fsm.Update(Clock.TimeRate * _updateDt);
        }

        return IsActive;
    }

    protected virtual void OnDeath()
    {
    }

    private void StopThinking()
    {
        _updateLoop?.Dispose();
        _hp?.MinReached -= OnDeath;
    }
}
