namespace Newel.Engine;

/// <summary>The time of the current frame. It stands still while the frame runs.</summary>
public static class FrameTime
{
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long: after a stall the game slows down instead of jumping.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Forgives the rounding in a sum of frame lengths, so that sixty sixtieths make a second.</summary>
    internal const double Slack = 1e-6;

    private const int MaxPhysicsSteps = 8;

    private static IClock _clock = new SteppedClock();
    private static double _clockAtStart;
    private static double _physicsDebt;
    private static int _physicsSteps;
    private static float _frameDelta;

    /// <summary>How fast scaled time runs; 0 stops it. A change takes hold in the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    }

    /// <summary>The scaled length of this frame or, inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : _frameDelta;

    public static float UnscaledDelta { get; private set; }

    public static float Now => (float)PreciseNow;

    /// <summary>Real seconds since the start, stalls included.</summary>
    public static float UnscaledNow => (float)PreciseUnscaledNow;

    public static double PreciseNow { get; private set; }

    public static double PreciseUnscaledNow { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far, from 0 to 1, this frame lies between the last physics step and the next.</summary>
    public static float PhysicsBlend => Maths.Clamp01((float)(_physicsDebt / PhysicsStep));

    public static DateTime UtcDate => _clock.Date.UtcDateTime;

    public static DateTime LocalDate => _clock.Date.DateTime;

    internal static void Reset(IClock clock)
    {
        (_clock, _clockAtStart) = (clock, clock.Seconds);
        (PreciseNow, PreciseUnscaledNow, _physicsDebt) = (0, 0, 0);
        (Scale, _frameDelta, UnscaledDelta, FrameCount, InPhysicsStep) = (1f, 0f, 0f, 0, false);
    }

    internal static void BeginFrame()
    {
        var now = _clock.Seconds - _clockAtStart;
        var elapsed = Math.Clamp(now - PreciseUnscaledNow, 0, MaxDelta);
        PreciseUnscaledNow = now;
        PreciseNow += elapsed * Scale;
        UnscaledDelta = (float)elapsed;
        _frameDelta = (float)(elapsed * Scale);
        _physicsDebt += elapsed * Scale;
        _physicsSteps = 0;
        FrameCount++;
    }

    internal static bool BeginPhysicsStep()
    {
        if (_physicsSteps++ == MaxPhysicsSteps)
            _physicsDebt = 0;

        InPhysicsStep = _physicsDebt + Slack >= PhysicsStep;
        if (InPhysicsStep)
            _physicsDebt -= PhysicsStep;
        return InPhysicsStep;
    }
}
