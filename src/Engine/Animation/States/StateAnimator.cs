namespace Newel.Engine;

/// <summary>Chooses its clips by itself, from authored states and the parameters that code sets.</summary>
public sealed class StateAnimator : ClipPlayer
{
    /// <summary>The first is entered each time the object is activated.</summary>
    public List<AnimatorState> Graph = [];

    /// <summary>Exits from whichever state is current, tried before its own.</summary>
    public List<AnimatorExit> AnyStateExits = [];

    /// <summary>The parameters that do not start at 0. Deactivating the object resets every parameter.</summary>
    public Dictionary<string, float> Defaults = [];

    private bool _hasDefaults;

    public AnimatorState? State { get; private set; }

    public float GetFloat(string name) => Prepared(name).Value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => Prepared(name).Value = value;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetFloat(name, 1);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Owner.IsActive)
        {
            State = null;
            ResetParameters();
            _hasDefaults = false;
        }
    }

    protected override void Advance(float seconds)
    {
        if (Graph.Count == 0)
        {
            base.Advance(seconds);
            return;
        }

        if (State is null)
        {
            ApplyDefaults();
            Enter(Graph[0]);
        }

        if (State is { } state && !TryLeave(AnyStateExits))
        {
            TryLeave(state.Exits);
        }

        base.Advance(seconds);
        for (var i = 0; Current is not null && i < State?.Behaviours.Count; i++)
        {
            State.Behaviours[i].OnStateUpdate(this, Current.NormalizedTime);
        }
    }

    private ClipParameter Prepared(string name)
    {
        ApplyDefaults();
        return Parameter(name);
    }

    private void ApplyDefaults()
    {
        if (_hasDefaults)
        {
            return;
        }

        _hasDefaults = true;
        foreach (var (name, value) in Defaults)
        {
            Parameter(name).Value = value;
        }
    }

    private bool TryLeave(List<AnimatorExit> exits)
    {
        foreach (var exit in exits)
        {
            if (!IsOpen(exit))
            {
                continue;
            }

            if (exit.Trigger is not null)
            {
                SetFloat(exit.Trigger, 0);
            }

            Enter(Find(exit.To));
            return true;
        }

        return false;
    }

    // Only a trigger or the clip's end can lead back into the same state; a standing condition would restart it every frame.
    private bool IsOpen(AnimatorExit exit) =>
        (exit.Trigger is null ? exit.AtEnd || exit.To != State?.Name : GetBool(exit.Trigger))
        && (exit.When is null || GetFloat(exit.When) == exit.Is)
        && (!exit.AtEnd || Current?.NormalizedTime >= 1);

    private AnimatorState Find(string name) =>
        Graph.Find(state => state.Name == name) ?? throw new InvalidOperationException($"{Name} has no state named '{name}'.");

    private void Enter(AnimatorState next)
    {
        State?.Behaviours.ForEach(behaviour => behaviour.OnStateExit(this));
        State = next;
        Play(next.Play);
        next.Behaviours.ForEach(behaviour => behaviour.OnStateEnter(this));
    }
}
