/*
 * Compares the two current touches with where they were a frame ago, and leaves the result in
 * static properties. TouchManager calls CalculatePinch and then reads the deltas, where 0 means
 * nothing to report.
 */
namespace DrumvaleTools.TouchInput;

/// <summary>Measures how two fingers have spread and turned since the last frame.</summary>
public static class PinchDetector
{
    private const float SmallestChange = 0.1f;
    private const float TurnRatio = MathF.PI / 2;

    public static float turnAngleDelta { get; private set; }

    public static float turnAngle { get; private set; }

    public static float pinchDistanceDelta { get; private set; }

    public static float pinchDistance { get; private set; }

    public static void CalculatePinch()
    {
        // Cleared first, so that an early return or a tiny change leaves zeros and not last
        // frame's values.
        Clear();
        if (Input.Touches is not [var first, var second] || (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved))
            return;

        var (firstBefore, secondBefore) = (first.Position - first.Delta, second.Position - second.Delta);
        var distance = Vector2.Distance(first.Position, second.Position);
        // Positive when the fingers part: from 100 to 112 pixels gives 12.
        var spread = distance - Vector2.Distance(firstBefore, secondBefore);
        if (MathF.Abs(spread) > SmallestChange)
            (pinchDistance, pinchDistanceDelta) = (distance, spread);

        var angle = Angle(first.Position, second.Position);
        // Angles wrap at 360, where plain subtraction would make -358 of a step from 359 to 1.
        var turn = Maths.DeltaAngle(Angle(firstBefore, secondBefore), angle);
        if (MathF.Abs(turn) > SmallestChange)
            (turnAngle, turnAngleDelta) = (angle, turn * TurnRatio);
    }

    /// <summary>Of the line from one point to the other, in degrees counter-clockwise from the x axis.</summary>
    public static float Angle(Vector2 pos1, Vector2 pos2) =>
        (float)((double.RadiansToDegrees(Math.Atan2(pos2.Y - pos1.Y, pos2.X - pos1.X)) + 360) % 360);

    [Startup(StartupPhase.Reset)]
    private static void Clear() => turnAngleDelta = turnAngle = pinchDistanceDelta = pinchDistance = 0;
}
