namespace Quillon;

/// <summary>The easing curves that data picks by number. None clamps t or treats its ends specially.</summary>
public static partial class Ease
{
    private const int ShapesPerFamily = 4;
    private const float ElasticPeriod = 0.3f;
    private const float BackOvershoot = 1.70158f;

    /// <summary>Linear, then ten families of four shapes each. <see cref="Curve"/> relies on this order.</summary>
    public enum Easing
    {
        Linear,
        InQuad, OutQuad, InOutQuad, OutInQuad,
        InCubic, OutCubic, InOutCubic, OutInCubic,
        InQuart, OutQuart, InOutQuart, OutInQuart,
        InQuint, OutQuint, InOutQuint, OutInQuint,
        InSin, OutSin, InOutSin, OutInSin,
        InExp, OutExp, InOutExp, OutInExp,
        InCirc, OutCirc, InOutCirc, OutInCirc,
        InElastic, OutElastic, InOutElastic, OutInElastic,
        InBounce, OutBounce, InOutBounce, OutInBounce,
        InBack, OutBack, InOutBack, OutInBack,
    }

    public static float EaseByType(Easing easing, float t) => EaseByType(easing, 0, 1, t);

    public static float EaseByType(Easing easing, float start, float end, float t) =>
        easing is >= Easing.Linear and <= Easing.OutInBack ? start + (end - start) * Curve(easing, t) : 0;

    private static float Curve(Easing easing, float t)
    {
        if (easing == Easing.Linear)
            return t;
        if (easing == Easing.OutInSin)
            return 2 * t - Curve(Easing.InOutSin, t);

        var shape = (easing - Easing.InQuad) % ShapesPerFamily;
        var family = easing - shape;
        return shape switch
        {
            0 => In(family, t),
            1 => Out(family, t),
            2 => t < 0.5f ? In(family, 2 * t) / 2 : 0.5f + Out(family, 2 * t - 1) / 2,
            _ => t < 0.5f ? Out(family, 2 * t) / 2 : 0.5f + In(family, 2 * t - 1) / 2,
        };
    }

    private static float In(Easing family, float t) => family switch
    {
        Easing.InQuad => t * t,
        Easing.InCubic => t * t * t,
        Easing.InQuart => t * t * t * t,
        Easing.InQuint => t * t * t * t * t,
        Easing.InSin => 1 - MathF.Cos(t * MathF.PI / 2),
        Easing.InExp => MathF.Pow(2, 10 * (t - 1)),
        Easing.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Easing.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - ElasticPeriod / 4) * MathF.Tau / ElasticPeriod),
        Easing.InBounce => 1 - Bounce(1 - t),
        _ => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
    };

    private static float Out(Easing family, float t) => family == Easing.InBounce ? Bounce(t) : 1 - In(family, 1 - t);

    private static float Bounce(float t)
    {
        var (apex, height) = t switch
        {
            < 1 / 2.75f => (0, 0),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            < 2.5f / 2.75f => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return 7.5625f * (t - apex) * (t - apex) + height;
    }
}
