/*
 * Starts a tween on a transform or renderer from an authored step, then applies the step's
 * options. The To methods create the tween with its target value and duration; the starting value
 * is added if UseFrom is set, and Setup adds delay and easing.
 */
namespace Quillon;

/// <summary>Turns authored steps into playing tweens.</summary>
public static class TweenAnimationExtensions
{
    public static Tween ToScale(this BaseAnimationData<Vector3> step, Transform transform) =>
        Play(transform.TweenScale(step.To, step.Duration), step);

    public static Tween ToUniformScale(this BaseAnimationData<float> step, Transform transform)
    {
        // A single number cannot go through Play, which needs From and the tween to share a type,
        // so it is spread over three axes here.
        var tween = transform.TweenScale(step.To, step.Duration);
        return (step.UseFrom ? tween.From(new Vector3(step.From)) : tween).Setup(step);
    }

    public static Tween ToLocalMove(this BaseAnimationData<Vector3> step, Transform transform) =>
        Play(transform.TweenLocalPosition(step.To, step.Duration), step);

    public static Tween ToLocalEuler(this BaseAnimationData<Vector3> step, Transform transform) =>
        Play(transform.TweenLocalEuler(step.To, step.Duration), step);

    public static Tween ToColor(this BaseAnimationData<Color> step, Renderer renderer, int propertyId) =>
        Play(renderer.TweenColor(propertyId, step.To, step.Duration), step);

    /// <summary>Tweens one colour of the renderer's own material, and dies with the renderer.</summary>
    public static ValueTween<Color> TweenColor(this Renderer renderer, int propertyId, Color to, float seconds) =>
        renderer.Material.TweenColor(propertyId, to, seconds).WithTarget(renderer);

    public static Tween Setup<TStep>(this Tween tween, TStep step) where TStep : IBaseAnimationData =>
        tween.WithDelay(step.Delay).Ease(step);

    public static Tween Ease<TStep>(this Tween tween, TStep step) where TStep : IBaseAnimationData
    {
        var easing = step.Easing;
        // Leaves the tween's default in place; past this check, Curve mode means a non-null curve
        // with a key.
        if (!easing.IsValid())
            return tween;
        return easing.Mode == VersatileEasing.EaseMode.Curve ? tween.WithEase(easing.Curve!) : tween.WithEase(easing.Ease);
    }

    /// <summary>
    /// From comes before Setup, which returns a plain Tween without the value type.
    /// </summary>
    private static Tween Play<T>(ValueTween<T> tween, BaseAnimationData<T> step) where T : struct =>
        (step.UseFrom ? tween.From(step.From) : tween).Setup(step);
}
