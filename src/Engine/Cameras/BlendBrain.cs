namespace Newel.Engine;

/// <summary>
/// Puts the camera on its object where the foremost virtual camera wants it, and blends, in real time, when another takes over.
/// </summary>
public sealed class BlendBrain : Component
{
    private static readonly List<BlendBrain> Running = [];

    public BlendRule DefaultBlend = new();

    private CameraPose _pose;

    /// <summary>Raised every frame, once the camera stands where it will be drawn from.</summary>
    public event Action? Posed;

    public VirtualCamera? Live { get; private set; }

    public CameraBlend? ActiveBlend { get; private set; }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private void Steer()
    {
        if (VirtualCamera.Foremost is { } foremost)
        {
            if (foremost != Live)
                SwitchTo(foremost);

            if (ActiveBlend is not null)
            {
                ActiveBlend.Elapsed += FrameTime.UnscaledDelta;
                ActiveBlend = ActiveBlend.IsComplete ? null : ActiveBlend;
            }

            _pose = ActiveBlend?.Towards(foremost.GetPose()) ?? foremost.GetPose();
            (Transform.Position, Transform.Rotation) = (_pose.Position, _pose.Rotation);
            Get<Camera>()?.FieldOfView = _pose.FieldOfView;
        }

        Guard.Raise(Posed);
    }

    private void SwitchTo(VirtualCamera next)
    {
        // An interrupted blend goes on from the view it had reached, so that nothing jumps.
        var leaving = ActiveBlend is null ? Live : null;
        var isCut = Live is null || DefaultBlend.Style == BlendStyle.Cut;
        ActiveBlend = isCut ? null : new CameraBlend(DefaultBlend, leaving, _pose);
        Live = next;
    }

    private static void SteerAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Steer();
    }

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Running.Clear();
        FrameLoop.Add(FrameStage.Cameras, SteerAll);
    }
}
