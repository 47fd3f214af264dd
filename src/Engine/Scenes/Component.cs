namespace Newel.Engine;

/// <summary>
/// One piece of an object's data or behaviour. When a tree becomes active, all its components are created, then all are enabled;
/// each starts before its first frame call.
/// </summary>
public abstract class Component : SceneEntity
{
    private bool _isCreating;
    private bool _isCreated;
    private bool _hasStarted;
    private bool _isLeaving;

    protected Component() => Hooks = HookSet.Of(GetType());

    public SceneObject Owner { get; internal set; } = null!;

    public sealed override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    public sealed override Transform Transform => Owner.Transform;

    /// <summary>This component's own switch. A disabled component is still created, and its routines go on.</summary>
    [Serialized]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal HookSet Hooks { get; }

    internal List<Routine>? Routines { get; private set; }

    /// <summary>One bit for each <see cref="CallList"/> that holds this component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Runs the first step at once. On an inactive object nothing runs, and the routine is already over.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Owner.IsActive || IsDestroyed)
            return new Routine(this, null);

        var routine = new Routine(this, steps);
        (Routines ??= []).Add(routine);
        RoutineRunner.Add(routine);
        routine.Advance(isFirstStep: true);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    internal void CreateIfDue()
    {
        if (_isCreated || !Owner.IsActive || _isLeaving)
            return;

        _isCreated = _isCreating = true;
        Guard.Run(this, static component => component.OnCreate());
        _isCreating = false;
    }

    internal void RefreshRunning()
    {
        var shouldRun = _isCreated && !_isCreating && !_isLeaving && Enabled && Owner.IsActive;
        if (IsRunning == shouldRun)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Guard.Run(this, static component => component.OnDisable());
            return;
        }

        if (_hasStarted || !Hooks.Start)
            Lifecycle.Enlist(this);
        else
            Lifecycle.StartLater(this);
        Guard.Run(this, static component => component.OnEnable());
    }

    internal void StartIfDue()
    {
        if (_hasStarted || !IsRunning)
            return;

        _hasStarted = true;
        Lifecycle.Enlist(this);
        Guard.Run(this, static component => component.OnStart());
    }

    internal void SayGoodbye()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        RefreshRunning();
        if (_isCreated)
            Guard.Run(this, static component => component.OnDestroy());
        StopAllRoutines();
    }

    internal override void DestroyNow()
    {
        if (this is Transform)
        {
            Owner.DestroyNow();
            return;
        }

        SayGoodbye();
        IsDestroyed = true;
        Owner.ComponentList.Remove(this);
    }

    internal void TellFrame() => OnFrame();

    internal void TellAfterFrame() => OnAfterFrame();

    internal void TellPhysicsStep() => OnPhysicsStep();

    internal void TellAppPause(bool paused) => OnAppPause(paused);

    internal void TellAppFocus(bool focused) => OnAppFocus(focused);

    internal void TellAppQuit() => OnAppQuit();

    internal void TellParentChanged() => OnParentChanged();

    /// <summary>Once, when the object first becomes active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after the first <see cref="OnEnable"/> and before any frame call.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After every frame call, routine, animation and tween of the frame.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    /// <summary>This running component's object, or one above it, was given another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }
}
