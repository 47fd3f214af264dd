/*
 * Runs the main camera. Managed cameras register here under a key made of scene and object name,
 * and Transition makes one of them current by playing a copy of the given transition. The other
 * Transition and TransitionBySpeed overloads only work out a duration or build a transition, then
 * end in that one method. Shakes are copied into a static list, which ApplyShakes combines into
 * one view override each time the blend brain raises Posed. OnCreate has to run before Camera and
 * BlendBrain can be used.
 */
using System.Diagnostics.CodeAnalysis;

namespace DrumvaleTools.CameraManager.Scripts;

/// <summary>Sits on the main camera: keeps one managed camera live at a time, and shakes the view.</summary>
public sealed class CameraManager : Component
{
    [Serialized] private bool _dontDestroyOnLoad = true;
    [Serialized] private Transition? defaultTransition;

    private Transition? _currentTransition;

    /// <summary>
    /// Reads as null once the manager is destroyed, so that a later one can take its place in
    /// OnCreate.
    /// </summary>
    public static CameraManager? Instance { get => field.StillExists() ? field : null; private set; }

    /// <summary>The running copies. They outlive any one manager.</summary>
    public static List<Shake> Shakes { get; } = [];

    public Camera Camera { get; private set; } = null!;

    public BlendBrain BlendBrain { get; private set; } = null!;

    public Transition DefaultTransition => defaultTransition ??= new Transition();

    public ManagedCamera? CurrentManagedCamera { get => field.StillExists() ? field : null; private set; }

    public Dictionary<int, ManagedCamera> ManagedCameras { get; } = [];

    public static void UpdateCurrentTransitionDuration(
        float duration, Transition.UpdateDurationTypes updateDurationType = default) =>
        Scripts.Transition.UpdateDuration(duration, updateDurationType);

    /// <summary>Plays a copy of the shake and returns that copy.</summary>
    [return: NotNullIfNotNull(nameof(shake))]
    public static Shake? ShakePlay(Shake? shake)
    {
        if (shake is null)
            return null;

        // A copy has its own progress, so one shake can be played several times at once. To stop
        // just this run, the caller needs the copy returned here.
        var copy = Asset.Copy(shake);
        copy.Initialize();
        Shakes.Add(copy);
        return copy;
    }

    public Shake ShakePlay(
        Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed) =>
        ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed));

    public Shake ShakePlay(
        Shake.SmoothTypes smooth, Shake.NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed,
        float duration) =>
        ShakePlay(Shake.Create(smooth, noise, moveExtent, rotateExtent, speed, duration));

    /// <summary>
    /// Stopping takes nothing off the list; ApplyShakes does that once a shake reports that it is
    /// done.
    /// </summary>
    public void ShakeStopAll(bool immediate = false) => Shakes.ForEach(shake => shake.Stop(immediate));

    /// <summary>Finds a camera of the active scene by the name of its object.</summary>
    public ManagedCamera? GetManagedCamera(string cameraName)
    {
        // Only cameras registered under the active scene's name are found; otherwise the error is
        // logged and null is returned.
        if (!ManagedCameras.TryGetValue(KeyOf(Stage.ActiveScene, cameraName), out var managedCamera))
            EngineLog.Error("Unable to find camera " + cameraName + "!");

        return managedCamera;
    }

    /// <summary>Of two cameras with one name in one scene, the later is the one found.</summary>
    public void AddManagedCamera(ManagedCamera managedCamera) =>
        ManagedCameras[KeyOf(managedCamera.Owner.Scene, managedCamera.Name)] = managedCamera;

    public void RemoveManagedCamera(ManagedCamera managedCamera)
    {
        // Searched for, since it may have changed scene or lost its key to a namesake.
        foreach (var (key, registered) in ManagedCameras)
        {
            // Modern .NET allows removal while a dictionary is enumerated, but adding an entry
            // here would throw. The loop runs to the end, so it drops every key the camera has.
            if (registered == managedCamera)
                ManagedCameras.Remove(key);
        }
    }

    /// <summary>Makes the camera live. When it already is, nothing happens and nobody is called back.</summary>
    public void Transition(ManagedCamera managedCamera, Transition transition, Action? callback = null)
    {
        var outgoing = CurrentManagedCamera;
        // This comes before Kill, so asking again for the live camera doesn't cut short a blend
        // under way.
        if (managedCamera == outgoing)
            return;

        _currentTransition?.Kill();
        // The copy keeps the caller's object, which may be the shared default, free of this run's
        // state.
        _currentTransition = Asset.Copy(transition);

        // Set first: the callback may run at once and start another transition.
        CurrentManagedCamera = managedCamera;
        _currentTransition.Play(outgoing, managedCamera, callback);
    }

    public void Transition(ManagedCamera managedCamera, float duration, Action? callback = null) =>
        Transition(managedCamera, duration, BlendStyle.EaseInOut, callback);

    public void Transition(ManagedCamera managedCamera, float duration, BlendStyle style, Action? callback = null) =>
        Transition(managedCamera, Scripts.Transition.Create(duration, style), callback);

    public void Transition(ManagedCamera managedCamera, float duration, Curve curve, Action? callback = null) =>
        Transition(managedCamera, Scripts.Transition.Create(duration, curve), callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed), callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, BlendStyle style, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed), style, callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, Curve curve, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed), curve, callback);

    public void TransitionBySpeed(ManagedCamera managedCamera, float speed, float maxDuration, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed, maxDuration), callback);

    public void TransitionBySpeed(
        ManagedCamera managedCamera, float speed, float maxDuration, BlendStyle style, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed, maxDuration), style, callback);

    public void TransitionBySpeed(
        ManagedCamera managedCamera, float speed, float maxDuration, Curve curve, Action? callback = null) =>
        Transition(managedCamera, TravelTime(managedCamera, speed, maxDuration), curve, callback);

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            // A second manager removes its whole object and skips the set-up, leaving its Camera
            // and BlendBrain unset.
            Owner.Destroy();
            return;
        }

        Instance = this;
        if (_dontDestroyOnLoad)
            Owner.KeepAcrossScenes();

        // Needed before the first frame, by cameras that make themselves live as they are created.
        Camera = Get<Camera>() ?? Owner.Add<Camera>();
        BlendBrain = Get<BlendBrain>() ?? Owner.Add<BlendBrain>();
        BlendBrain.Posed += ApplyShakes;
    }

    /// <summary>
    /// Folds scene and camera name into one number, starting at 17. With no scene, a camera named A
    /// (65) gets 17 * 31 + 65 = 592.
    /// </summary>
    private static int KeyOf(Scene? scene, string cameraName) =>
        (scene?.Name + cameraName).Aggregate(17, static (hash, letter) => hash * 31 + letter);

    /// <summary>
    /// Measured from this object, not from the outgoing camera: 30 units at speed 10 take 3, or 2
    /// if maxDuration is 2. A speed of zero over a distance above zero gives maxDuration.
    /// </summary>
    private float TravelTime(ManagedCamera target, float speed, float maxDuration = float.MaxValue) =>
        MathF.Min(Vector3.Distance(Transform.Position, target.VirtualCamera.Transform.Position) / speed, maxDuration);

    private void ApplyShakes()
    {
        var offset = Matrix4x4.Identity;
        // Goes backwards, so that removing a finished shake doesn't shift those still to come.
        for (var i = Shakes.Count - 1; i >= 0; i--)
        {
            offset = Shakes[i].ComputeMatrix() * offset;
            if (Shakes[i].IsDone())
                Shakes.RemoveAt(i);
        }

        // Cleared first, so that WorldToView is read with no override in place, and the view
        // settles once the last shake is gone.
        Camera.ViewOverride = null;
        if (Shakes.Count > 0)
            Camera.ViewOverride = Camera.WorldToView * offset;
    }

    [Startup(StartupPhase.Reset)]
    private static void ResetStatic()
    {
        Instance = null;
        Shakes.Clear();
    }
}
