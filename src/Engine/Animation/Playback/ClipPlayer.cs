namespace Newel.Engine;

/// <summary>
/// Plays one clip at a time on the figure beside it, or on the named objects below it, fading from each to the next.
/// Every marker fires once and in order, however long the frame. While disabled it leaves the bones to others.
/// </summary>
public class ClipPlayer : Component
{
    private static readonly List<ClipPlayer> Running = [];
    private static readonly List<ClipPlayer> Stepping = [];

    /// <summary>Played whenever the player is enabled with nothing to play.</summary>
    public ClipTransition? Autoplay;

    /// <summary>A factor on the speed of every state and fade; 0 holds the pose.</summary>
    public float Speed = 1;

    /// <summary>Keeps playing while the game is slowed or paused.</summary>
    public bool UseUnscaledTime;

    private readonly List<ClipState> _states = [];
    private readonly Dictionary<string, ClipParameter> _parameters = [];
    private Rig? _rig;
    private float _fade = 1;

    public ClipState? Current { get; private set; }

    /// <summary>Every state played so far.</summary>
    public IReadOnlyList<ClipState> States => _states;

    private Rig Rig => _rig ??= new Rig(Transform);

    /// <summary>Fades to a transition and plays it from its start; a loop that is already playing just goes on.</summary>
    public ClipState Play(ClipTransition transition)
    {
        var state = StateOf(transition);
        if (state == Current && transition.Clip.Loop)
        {
            return state;
        }

        Rig.BeginFade();
        _fade = Current is null || transition.Fade <= 0 ? 1 : 0;
        Current?.Interrupt();
        Current = state;
        state.Rewind();
        return state;
    }

    /// <summary>Stops playing and returns to the rest pose.</summary>
    public void Stop()
    {
        Current?.Interrupt();
        Current = null;
        _rig?.ShowRest();
    }

    /// <summary>The parameter of that name, created at 0 when it is new.</summary>
    public ClipParameter Parameter(string name)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
        {
            _parameters[name] = parameter = new ClipParameter();
        }

        return parameter;
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (Current is null && Autoplay is not null)
        {
            Play(Autoplay);
        }
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (!Owner.IsActive)
        {
            // A pooled object starts its next life afresh, not in the middle of its last blow.
            Stop();
        }
    }

    protected void ResetParameters()
    {
        foreach (var parameter in _parameters.Values)
        {
            parameter.Value = 0;
        }
    }

    protected virtual void Advance(float seconds)
    {
        if (Current is null)
        {
            return;
        }

        _fade = _fade < 1 ? MathF.Min(1, _fade + seconds / Current.Transition.Fade) : 1;
        Current.Advance(seconds);
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics()
    {
        Running.Clear();
        FrameLoop.Add(FrameStage.Animation, StepAll);
    }

    private static void StepAll()
    {
        // Copied first: a marker's callback may switch players on and off.
        Stepping.AddRange(Running);
        foreach (var player in Stepping)
        {
            Guard.Run(player, static player => player.Step());
        }

        Stepping.Clear();
    }

    private void Step()
    {
        if (!IsRunning)
        {
            return;
        }

        Advance((UseUnscaledTime ? FrameTime.UnscaledDelta : FrameTime.Delta) * MathF.Max(Speed, 0));
        if (Current is not null)
        {
            Current.Sample();
            Rig.Show(_fade * (2 - _fade));
        }
    }

    private ClipState StateOf(ClipTransition transition)
    {
        foreach (var state in _states)
        {
            if (state.Transition == transition)
            {
                return state;
            }
        }

        _states.Add(new ClipState(transition, Rig, Parameter(transition.BlendParameter)));
        return _states[^1];
    }
}
