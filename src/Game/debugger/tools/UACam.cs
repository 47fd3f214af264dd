using DrumvaleTools.TouchInput;

/// <summary>A free camera for recording videos: a held finger pans it, a swipe turns it by a step.</summary>
public sealed class UACam : BaseTouchInput
{
    public Camera cam = null!;
    public float panSensitivity = 1;
    public float rotateSensitivity = 1;

    /// <summary>In degrees.</summary>
    public float rotatestep = 10;

    protected override void OnHeld(FingerTouch finger) => Transform.Position -=
        FrameTime.Delta * panSensitivity * (Transform.Up * finger.delta.Y + Transform.Right * finger.delta.X);

    protected override void OnSwipe(SwipeInfo swipe) => Transform.LocalEulerAngles += rotatestep * swipe.direction switch
    {
        SwipeInfo.Direction.UP => Vector3.UnitX,
        SwipeInfo.Direction.RIGHT => Vector3.UnitY,
        SwipeInfo.Direction.DOWN => -Vector3.UnitX,
        _ => -Vector3.UnitY,
    };

    protected override void OnDown(FingerTouch finger)
    {
    }

    protected override void OnUp(FingerTouch finger)
    {
    }

    protected override void OnTap(FingerTouch finger)
    {
    }
}
