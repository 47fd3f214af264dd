namespace Newel.Engine;

/// <summary>Far scenery, which rises with the main camera so that no climb ever leaves it behind.</summary>
public sealed class Backdrop : Component
{
    private static readonly List<Backdrop> Running = [];

    /// <summary>
    /// The share of the camera's turning that the scenery follows. Left still, it would race past a circling camera.
    /// </summary>
    public float Following;

    /// <summary>Degrees a second by which the scenery turns of itself, as clouds drift.</summary>
    public float Drift;

    private float _height;
    private float _turn;
    private float _cameraHeading;

    protected override void OnCreate() => (_height, _turn) = (Transform.LocalPosition.Y, Transform.LocalEulerAngles.Y);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void Reset()
    {
        Running.Clear();
        FrameLoop.Add(FrameStage.Effects, FollowCamera);
    }

    /// <summary>After the cameras have moved, or the scenery would swim a frame behind them.</summary>
    private static void FollowCamera()
    {
        if (Running.Count == 0 || Camera.Main is not { Transform: var eye })
        {
            return;
        }

        foreach (var backdrop in Running)
        {
            backdrop.Follow(eye.Position.Y, MathF.Atan2(eye.Forward.X, eye.Forward.Z) * Maths.RadToDeg);
        }
    }

    private void Follow(float height, float heading)
    {
        _turn = (_turn + (Maths.DeltaAngle(_cameraHeading, heading) * Following) + (Drift * FrameTime.Delta)) % 360f;
        _cameraHeading = heading;
        Transform.LocalPosition = Transform.LocalPosition.WithY(_height + height);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _turn * Maths.DegToRad);
    }
}
