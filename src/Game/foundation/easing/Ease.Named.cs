/*
 * Gives each easing curve a method of its own, so that code can name a curve directly where data
 * would pick it by its Easing number. Every method only passes its fixed Easing value to
 * EaseByType, which blends from start to end by the curve's value at t, so the arithmetic is
 * changed there and not here. t is progress, 0 at the start and 1 at the end, and is handed on
 * unclamped. Nothing here keeps state, so calls may come in any order.
 */
namespace Quillon;

// Each curve under its own name.
public static partial class Ease
{
    /// <summary>
    /// Past the ends it extrapolates: from 10 to 20, a t of 1.5 gives 25.
    /// </summary>
    public static float Linear(float start, float end, float t) => EaseByType(Easing.Linear, start, end, t);

    /// <summary>
    /// From 0 to 16 with t at 0.25, the square gives 1, OutQuad 7, InOutQuad 2 and OutInQuad 6.
    /// </summary>
    public static float InQuad(float start, float end, float t) => EaseByType(Easing.InQuad, start, end, t);
    public static float OutQuad(float start, float end, float t) => EaseByType(Easing.OutQuad, start, end, t);
    public static float InOutQuad(float start, float end, float t) => EaseByType(Easing.InOutQuad, start, end, t);
    public static float OutInQuad(float start, float end, float t) => EaseByType(Easing.OutInQuad, start, end, t);

    public static float InCubic(float start, float end, float t) => EaseByType(Easing.InCubic, start, end, t);
    public static float OutCubic(float start, float end, float t) => EaseByType(Easing.OutCubic, start, end, t);
    /// <summary>
    /// Two half-size curves meet at t = 0.5, where the second takes over and gives the midpoint of
    /// start and end.
    /// </summary>
    public static float InOutCubic(float start, float end, float t) => EaseByType(Easing.InOutCubic, start, end, t);
    public static float OutInCubic(float start, float end, float t) => EaseByType(Easing.OutInCubic, start, end, t);

    /// <summary>
    /// Starts slower than the cube: halfway from 0 to 16 it has reached 1, and OutQuart 15.
    /// </summary>
    public static float InQuart(float start, float end, float t) => EaseByType(Easing.InQuart, start, end, t);
    public static float OutQuart(float start, float end, float t) => EaseByType(Easing.OutQuart, start, end, t);
    public static float InOutQuart(float start, float end, float t) => EaseByType(Easing.InOutQuart, start, end, t);
    public static float OutInQuart(float start, float end, float t) => EaseByType(Easing.OutInQuart, start, end, t);

    public static float InQuint(float start, float end, float t) => EaseByType(Easing.InQuint, start, end, t);
    public static float OutQuint(float start, float end, float t) => EaseByType(Easing.OutQuint, start, end, t);
    public static float InOutQuint(float start, float end, float t) => EaseByType(Easing.InOutQuint, start, end, t);
    public static float OutInQuint(float start, float end, float t) => EaseByType(Easing.OutInQuint, start, end, t);

    public static float InSin(float start, float end, float t) => EaseByType(Easing.InSin, start, end, t);
    public static float OutSin(float start, float end, float t) => EaseByType(Easing.OutSin, start, end, t);
    public static float InOutSin(float start, float end, float t) => EaseByType(Easing.InOutSin, start, end, t);
    /// <summary>
    /// Not assembled from two halves like the other OutIn curves: Curve mirrors InOutSin about the
    /// straight line.
    /// </summary>
    public static float OutInSin(float start, float end, float t) => EaseByType(Easing.OutInSin, start, end, t);

    public static float InExp(float start, float end, float t) => EaseByType(Easing.InExp, start, end, t);
    public static float OutExp(float start, float end, float t) => EaseByType(Easing.OutExp, start, end, t);
    public static float InOutExp(float start, float end, float t) => EaseByType(Easing.InOutExp, start, end, t);
    public static float OutInExp(float start, float end, float t) => EaseByType(Easing.OutInExp, start, end, t);

    /// <summary>
    /// A quarter circle spans t from 0 to 1; keep t inside, as nothing here clamps it.
    /// </summary>
    public static float InCirc(float start, float end, float t) => EaseByType(Easing.InCirc, start, end, t);
    public static float OutCirc(float start, float end, float t) => EaseByType(Easing.OutCirc, start, end, t);
    public static float InOutCirc(float start, float end, float t) => EaseByType(Easing.InOutCirc, start, end, t);
    public static float OutInCirc(float start, float end, float t) => EaseByType(Easing.OutInCirc, start, end, t);

    /// <summary>
    /// Swings around start with growing strength, so results fall on both sides of it; whatever
    /// receives them must accept values outside start to end.
    /// </summary>
    public static float InElastic(float start, float end, float t) => EaseByType(Easing.InElastic, start, end, t);
    public static float OutElastic(float start, float end, float t) => EaseByType(Easing.OutElastic, start, end, t);
    public static float InOutElastic(float start, float end, float t) => EaseByType(Easing.InOutElastic, start, end, t);
    public static float OutInElastic(float start, float end, float t) => EaseByType(Easing.OutInElastic, start, end, t);

    public static float InBounce(float start, float end, float t) => EaseByType(Easing.InBounce, start, end, t);
    public static float OutBounce(float start, float end, float t) => EaseByType(Easing.OutBounce, start, end, t);
    public static float InOutBounce(float start, float end, float t) => EaseByType(Easing.InOutBounce, start, end, t);
    public static float OutInBounce(float start, float end, float t) => EaseByType(Easing.OutInBounce, start, end, t);

    public static float InBack(float start, float end, float t) => EaseByType(Easing.InBack, start, end, t);
    public static float OutBack(float start, float end, float t) => EaseByType(Easing.OutBack, start, end, t);
    /// <summary>
    /// Each half is scaled down, so the overshoot is half that of InBack: a dip of 10 there becomes
    /// 5 here.
    /// </summary>
    public static float InOutBack(float start, float end, float t) => EaseByType(Easing.InOutBack, start, end, t);
    public static float OutInBack(float start, float end, float t) => EaseByType(Easing.OutInBack, start, end, t);
}
