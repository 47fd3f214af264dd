/*
 * Computes an eased value from an Easing number. EaseByType checks the number and scales the
 * result to start and end; Curve splits the number into a family and a shape, and builds all
 * shapes from the family's In curve alone.
 */
namespace Quillon;

/// <summary>The easing curves that data picks by number. None clamps t or treats its ends specially.</summary>
public static partial class Ease
{
    private const int ShapesPerFamily = 4;

    /// <summary>
    /// One entry per family, in the enum's order, because In indexes it by family number.
    /// </summary>
    private static readonly TweenEase[] Families =
    [
        TweenEase.InQuad, TweenEase.InCubic, TweenEase.InQuart, TweenEase.InQuint, TweenEase.InSine,
        TweenEase.InExpo, TweenEase.InCirc, TweenEase.InElastic, TweenEase.InBounce, TweenEase.InBack,
    ];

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

    /// <summary>
    /// An undefined number gives 0, not start, even when blending from 10 to 20.
    /// </summary>
    public static float EaseByType(Easing easing, float start, float end, float t) =>
        easing is >= Easing.Linear and <= Easing.OutInBack ? start + (end - start) * Curve(easing, t) : 0;

    private static float Curve(Easing easing, float t)
    {
        // Linear must leave first: its remainder below would be -1, which would play OutInQuad.
        if (easing == Easing.Linear)
            return t;
        // Reflects InOutSin about the line: at t = 0.125 this gives about 0.212, where two joined
        // halves would give 0.191.
        if (easing == Easing.OutInSin)
            return 2 * t - Curve(Easing.InOutSin, t);

        // OutCubic is 6: (6 - 1) % 4 is shape 1, and 6 - 1 is InCubic, which In finds at index 1.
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

    private static float In(Easing family, float t) => TweenEases.In(Families[(family - Easing.InQuad) / ShapesPerFamily], t);

    private static float Out(Easing family, float t) => 1 - In(family, 1 - t);
}
