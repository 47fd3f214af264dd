namespace Newel.Engine;

/// <summary>The curves behind <see cref="TweenEase"/>. Each starts at exactly 0 and ends at exactly 1.</summary>
public static class TweenEases
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this TweenEase ease, float t)
    {
        if (t <= 0 || t >= 1 || ease <= TweenEase.Linear)
            return Maths.Clamp01(t);

        var form = (ease - TweenEase.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>The bare formula of a family, named by its "in" ease: neither clamped nor exact at its ends.</summary>
    public static float In(TweenEase family, float t) => family switch
    {
        TweenEase.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        TweenEase.InQuad => t * t,
        TweenEase.InCubic => t * t * t,
        TweenEase.InQuart => t * t * t * t,
        TweenEase.InQuint => t * t * t * t * t,
        TweenEase.InExpo => MathF.Pow(2, 10 * (t - 1)),
        TweenEase.InCirc => 1 - MathF.Sqrt(1 - t * t),
        TweenEase.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        TweenEase.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        _ => 1 - Bounce(1 - t),
    };

    // A fall and three ever smaller arcs, all of one parabola.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, top) = x < 1 ? (0f, 0f) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - middle) * (x - middle) + top;
    }
}
