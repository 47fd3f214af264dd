namespace Newel.Engine;

/// <summary>Proposes a point of view. The <see cref="BlendBrain"/> shows the running one of highest priority.</summary>
public abstract class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Candidates = [];

    public int Priority;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    private CameraPose _pose;
    private long _posedInFrame = -1;

    /// <summary>Of equal priorities the one enabled last wins.</summary>
    internal static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? foremost = null;
            foreach (var camera in Candidates)
                foremost = foremost is null || camera.Priority >= foremost.Priority ? camera : foremost;

            return foremost;
        }
    }

    /// <summary>The view from the object's own transform.</summary>
    protected CameraPose OwnPose => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>Worked out once a frame, and only while somebody looks through this camera.</summary>
    internal CameraPose GetPose()
    {
        if (_posedInFrame != FrameTime.FrameCount)
        {
            _pose = FindPose(isContinuous: _posedInFrame >= 0 && _posedInFrame == FrameTime.FrameCount - 1);
            _posedInFrame = FrameTime.FrameCount;
        }

        return _pose;
    }

    /// <param name="isContinuous">False when it was not asked in the frame before, and so has no past to smooth from.</param>
    protected abstract CameraPose FindPose(bool isContinuous);

    protected override void OnEnable()
    {
        // The members of a group speak only through it.
        if (Transform.Parent?.Get<CameraGroup>() is null)
            Candidates.Add(this);
    }

    protected override void OnDisable() => Candidates.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void ResetCandidates() => Candidates.Clear();
}
