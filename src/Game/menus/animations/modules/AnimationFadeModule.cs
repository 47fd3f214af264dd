/*
 * Notes a canvas group or a graphic, with its alpha, when an instance is created, then blends that
 * target's alpha between two ends as the ratio moves. Either end may be the noted alpha; by
 * default it fades from 0 up to it. Restoring writes the noted alpha back.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Fades a rectangle's canvas group, or its image or text.</summary>
public sealed class AnimationFadeModule : AnimationModule
{
    private const string TargetKey = "fadeTarget";
    private const string InitialKey = "initialAlpha";

    [Serialized] private FadeTarget _type;
    [Serialized] private bool _useInitialAlphaAsFrom;
    [Serialized, Fraction] private float _from;
    [Serialized] private bool _useInitialAlphaAsTo = true;
    [Serialized, Fraction] private float _to;

    public enum FadeTarget
    {
        CanvasGroup,
        Graphic,
    }

    public override void AddToInstance(AnimationInstance instance)
    {
        // Only the chosen kind of target is looked for. If the rectangle lacks it, nothing is
        // captured and the module has no effect.
        if (_type == FadeTarget.CanvasGroup && instance.Rt.Get<CanvasGroup>() is { } group)
        {
            Capture(instance, group, group.Alpha);
        }
        else if (_type == FadeTarget.Graphic && instance.Rt.Get<Graphic>() is { } graphic)
        {
            Capture(instance, graphic, graphic.Color.A);
        }
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        float initial = InitialAlpha(instance);
        SetAlpha(instance, Maths.Lerp(_useInitialAlphaAsFrom ? initial : _from, _useInitialAlphaAsTo ? initial : _to, ratio));
    }

    /// <summary>
    /// An initial alpha counts as 1, as no rectangle is known here. With the default settings a
    /// ratio of 1 gives 1, which can be seen, while a ratio of 0 gives 0 and so a reason.
    /// </summary>
    public override string? WhyUnseenAt(float ratio) =>
        EndsInSight.OfAlpha(Maths.Lerp(_useInitialAlphaAsFrom ? 1 : _from, _useInitialAlphaAsTo ? 1 : _to, ratio));

    public override void RestoreToInitialState(AnimationInstance instance) => SetAlpha(instance, InitialAlpha(instance));

    private static void Capture(AnimationInstance instance, Component target, float alpha)
    {
        // The first value under a key stays, so fade modules that share an instance also share the
        // first captured target and alpha.
        instance.InitialState.TryAddValue(TargetKey, target);
        instance.InitialState.TryAddValue(InitialKey, alpha);
    }

    /// <summary>
    /// The fallback of 0 arises only when nothing was captured, and then SetAlpha has no target to
    /// write it to.
    /// </summary>
    private static float InitialAlpha(AnimationInstance instance) =>
        instance.InitialState.TryGetValue(InitialKey, out float alpha) ? alpha : 0;

    private static void SetAlpha(AnimationInstance instance, float alpha)
    {
        instance.InitialState.TryGetValue(TargetKey, out Component? target);
        if (target is CanvasGroup group)
        {
            group.Alpha = alpha;
        }
        else if (target is Graphic graphic)
        {
            // Replaces alpha alone, so the red, green and blue set by a colour module earlier in
            // the list are kept.
            graphic.Color = graphic.Color with { A = alpha };
        }
    }
}
