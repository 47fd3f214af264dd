/*
 * Holds keys of time, value and slopes, and interpolates between neighbouring keys. Read builds a
 * curve from content and lets Through work out the slopes that a row leaves out. Evaluate relies
 * on keys in rising order of time, which Read checks. Nothing here changes a curve once it is
 * made, so the presets can be shared.
 */
namespace Newel.Engine;

/// <summary>
/// A smooth keyed function, flat beyond its ends. In content: a constant; <c>linear</c>, <c>easeIn</c>, <c>easeOut</c> or
/// <c>easeInOut</c>; or a list of <c>[time, value]</c> or <c>[time, value, slope in, slope out]</c>.
/// </summary>
[SharedByClones]
public sealed class Curve(params Curve.Key[] keys) : IContentValue<Curve>
{
    /// <summary>
    /// SlopeOut shapes the stretch after the key and SlopeIn the one before it, both in value per
    /// unit of time.
    /// </summary>
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

    public static Curve Linear { get; } = new(new Key(0, 0, 1, 1), new Key(1, 1, 1, 1));
    public static Curve EaseIn { get; } = new(new Key(0, 0), new Key(1, 1, 2, 2));
    public static Curve EaseOut { get; } = new(new Key(0, 0, 2, 2), new Key(1, 1));
    public static Curve EaseInOut { get; } = new(new Key(0, 0), new Key(1, 1));

    public IReadOnlyList<Key> Keys => keys;

    public static Curve Constant(float value) => new(new Key(0, value));

    /// <summary>A curve through the points that never overshoots them.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new Key(point.Time, point.Value, SlopeAt(points, i), SlopeAt(points, i)))]);

    public static Curve Read(ContentNode node)
    {
        if (node.IsScalar)
        {
            return node.Text switch
            {
                "linear" => Linear,
                "easeIn" => EaseIn,
                "easeOut" => EaseOut,
                "easeInOut" => EaseInOut,
                _ => Constant(node.As<float>()),
            };
        }

        // Rising times also keep SlopeAt from dividing by zero. An empty list passes, and
        // evaluates to 0.
        var rows = node.Items.Select(item => item.Numbers(2, 4)).ToArray();
        if (rows.Zip(rows.Skip(1)).Any(pair => pair.First[0] >= pair.Second[0]))
            throw node.Error("the keys' times must rise");

        var smooth = Through([.. rows.Select(row => (row[0], row[1]))]);
        // With three numbers, row[^1] is row[2], so one slope serves both sides.
        return new Curve([.. rows.Select((row, i) => row.Length > 2 ? new Key(row[0], row[1], row[2], row[^1]) : smooth.Keys[i])]);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (time >= b.Time)
                continue;

            // The slopes are per unit of time but t runs from 0 to 1, hence the factor span.
            // EaseIn at 0.5 gives 0.5 + 0.25 * (0 - 2 * 0.5) = 0.25.
            var span = b.Time - a.Time;
            var t = (time - a.Time) / span;
            return Maths.SmoothStep(a.Value, b.Value, t) + span * t * (1f - t) * (a.SlopeOut * (1f - t) - b.SlopeIn * t);
        }

        return keys[^1].Value;
    }

    private static float SlopeAt((float Time, float Value)[] points, int index)
    {
        if (points.Length < 2)
            return 0f;

        // The clamps give an end point the same secant twice: of three points, index 0 uses
        // Secant(0) and index 2 uses Secant(1).
        var before = Secant(Math.Max(index - 1, 0));
        var after = Secant(Math.Min(index, points.Length - 2));
        return Maths.KeySlope(before, after);

        float Secant(int i) => (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }
}
