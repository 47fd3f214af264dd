/*
 * Gives a virtual camera an on and off state and passes requests for a transition to the
 * CameraManager, with itself as the target. Creation registers the camera, settles its starting
 * state at standby priority and may then ask for a transition to it. Transition.Play calls
 * Activate and Deactivate and writes the priority. Subclasses add their own work in OnActivate and
 * OnDeactivate, and narrow the kind of virtual camera they accept with KeepOnly.
 */
namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>A virtual camera that the <see cref="CameraManager"/> switches on and off.</summary>
[ExecutionOrder(90)]
public abstract class ManagedCamera : Component
{
    internal const int StandbyPriority = -1;
    internal const int LivePriority = 1;

    [Serialized] private Transition? defaultTransition;
    /// <summary>
    /// Keeps the object active through Deactivate; the hook still runs and the camera still counts
    /// as deactivated.
    /// </summary>
    [Serialized] private bool stayActivate;
    [Serialized] private bool setCurrentAtAwake;
    [Serialized] private VirtualCamera? virtualCamera;

    /// <summary>
    /// Starts true so that the first Deactivate, made in OnCreate, is not skipped and really
    /// switches the object off.
    /// </summary>
    private bool _activate = true;

    public Transition? DefaultTransition => defaultTransition;

    /// <summary>The authored one, or else the one on this object.</summary>
    public VirtualCamera VirtualCamera => virtualCamera ??= Get<VirtualCamera>()!;

    /// <summary>
    /// Transition requests come through here and throw without a manager, whereas OnCreate and
    /// OnDestroy read Instance themselves and put up with its absence.
    /// </summary>
    private static CameraManager Manager =>
        CameraManager.Instance ?? throw new InvalidOperationException("A managed camera needs a CameraManager in the scene.");

    public void Transition(Action? callback = null) => Transition(defaultTransition ?? Manager.DefaultTransition, callback);

    public void Transition(Transition transition, Action? callback = null) => Manager.Transition(this, transition, callback);

    public void Transition(float duration, Action? callback = null) => Manager.Transition(this, duration, callback);

    public void Transition(float duration, BlendStyle style, Action? callback = null) =>
        Manager.Transition(this, duration, style, callback);

    public void Transition(float duration, Curve curve, Action? callback = null) =>
        Manager.Transition(this, duration, curve, callback);

    public void TransitionBySpeed(float speed, Action? callback = null) => Manager.TransitionBySpeed(this, speed, callback);

    public void TransitionBySpeed(float speed, BlendStyle style, Action? callback = null) =>
        Manager.TransitionBySpeed(this, speed, style, callback);

    public void TransitionBySpeed(float speed, Curve curve, Action? callback = null) =>
        Manager.TransitionBySpeed(this, speed, curve, callback);

    public void TransitionBySpeed(float speed, float maxDuration, Action? callback = null) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, callback);

    public void TransitionBySpeed(float speed, float maxDuration, BlendStyle style, Action? callback = null) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, style, callback);

    public void TransitionBySpeed(float speed, float maxDuration, Curve curve, Action? callback = null) =>
        Manager.TransitionBySpeed(this, speed, maxDuration, curve, callback);

    public void Activate(bool awake = false)
    {
        // A repeated call does nothing, as _activate is already true. The awake flag forces the
        // work through at creation, when _activate is true although OnActivate has not run yet.
        if (awake || !_activate)
        {
            OnActivate();
            Owner.SetActive(true);
        }

        _activate = true;
    }

    public void Deactivate()
    {
        if (_activate)
        {
            // The hook comes first, while the object is still active. Activate keeps the same
            // order, so OnActivate runs before the object is switched on.
            OnDeactivate();
            if (!stayActivate)
                Owner.SetActive(false);
        }

        _activate = false;
    }

    /// <summary>An authoring operation: takes the virtual camera on this object.</summary>
    public virtual void Reset() => virtualCamera = Get<VirtualCamera>();

    protected override void OnCreate()
    {
        CameraManager.Instance?.AddManagedCamera(this);
        if (stayActivate)
            Activate(awake: true);
        else
            Deactivate();

        // Must come before Transition, because Play raises the incoming camera to LivePriority and
        // a later write of standby would overwrite that.
        VirtualCamera.Priority = StandbyPriority;
        if (setCurrentAtAwake)
            Transition();
    }

    protected override void OnDestroy() => CameraManager.Instance?.RemoveManagedCamera(this);

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    /// <summary>Forgets the virtual camera unless it is of this kind.</summary>
    protected void KeepOnly<T>()
        where T : VirtualCamera => virtualCamera = virtualCamera as T;
}
