namespace Newel.Engine;

/// <summary>What a routine yields to say when it goes on. A value, so that waiting allocates nothing.</summary>
public readonly struct Wait
{
    private readonly double _due;
    private readonly bool _isUnscaled;
    private readonly object? _subject;
    private readonly bool _endsWhenFalse;

    private Wait(RoutinePoint point = default, double due = 0, bool isUnscaled = false, object? subject = null, bool endsWhenFalse = false) =>
        (Point, _due, _isUnscaled, _subject, _endsWhenFalse) = (point, due, isUnscaled, subject, endsWhenFalse);

    public static Wait Frame => default;

    /// <summary>Until the next physics step has run.</summary>
    public static Wait PhysicsStep => new(RoutinePoint.PhysicsStep);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(RoutinePoint.EndOfFrame);

    internal RoutinePoint Point { get; }

    internal IEnumerator<Wait>? Nested => _subject as IEnumerator<Wait>;

    /// <summary>Whether this waits for something that may already be so, rather than for time to pass.</summary>
    internal bool IsCondition => _subject != null;

    internal bool IsOver => _subject switch
    {
        Func<bool> condition => condition() != _endsWhenFalse,
        _ => Clock(_isUnscaled) + FrameTime.Slack >= _due,
    };

    /// <summary>Scaled seconds, counted from when the wait is yielded; at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(due: seconds);

    public static Wait RealSeconds(float seconds) => new(due: seconds, isUnscaled: true);

    public static Wait Until(Func<bool> condition) => new(subject: condition);

    public static Wait While(Func<bool> condition) => new(subject: condition, endsWhenFalse: true);

    /// <summary>Runs the steps as a part of the waiting routine, beginning at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(subject: steps);

    /// <summary>This wait with its length turned into the moment at which it ends.</summary>
    internal Wait FromNow() => new(Point, _due + Clock(_isUnscaled), _isUnscaled, _subject, _endsWhenFalse);

    private static double Clock(bool isUnscaled) => isUnscaled ? FrameTime.PreciseUnscaledNow : FrameTime.PreciseNow;
}
