/*
 * Notes the rectangle's graphic and its colour in the instance's initial state, then on each
 * update sets a colour from the gradient or from a blend of two ends. Either end may be the noted
 * colour. The module itself keeps nothing per play, so one asset can run on several rectangles at
 * once.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Colours a rectangle's image or text.</summary>
public sealed class AnimationColorModule : AnimationModule
{
    private const string TargetKey = "colorTarget";
    private const string InitialKey = "initialColor";

    [Serialized] private ColorMode _mode;
    [Serialized] private Gradient _gradient = new();
    [Serialized] private bool _useInitialColorAsFrom;
    [Serialized] private Color _from = Color.Black;
    [Serialized] private bool _useInitialColorAsTo = true;
    [Serialized] private Color _to = Color.White;

    public enum ColorMode
    {
        Linear,
        Gradient,
    }

    public override void AddToInstance(AnimationInstance instance)
    {
        // Without a graphic nothing is noted, and later updates and restores do nothing.
        if (instance.Rt.Get<Graphic>() is { } graphic)
        {
            instance.InitialState.TryAddValue(TargetKey, graphic);
            instance.InitialState.TryAddValue(InitialKey, graphic.Color);
        }
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var (graphic, initial) = Captured(instance);
        // The linear blend clamps the ratio, so a curve that overshoots 1 stays at the end colour.
        graphic?.Color = _mode == ColorMode.Gradient
            ? _gradient.Evaluate(ratio)
            : Color.Lerp(_useInitialColorAsFrom ? initial : _from, _useInitialColorAsTo ? initial : _to, Maths.Clamp01(ratio));
    }

    /// <summary>
    /// The initial colour isn't known without a rectangle, so it counts as fully opaque. A linear
    /// end colour with alpha 0 gives 0 at ratio 1, below the least that can be seen, and is
    /// reported.
    /// </summary>
    public override string? WhyUnseenAt(float ratio) => EndsInSight.OfAlpha(_mode == ColorMode.Gradient
        ? _gradient.Evaluate(ratio).A
        : float.Lerp(_useInitialColorAsFrom ? 1 : _from.A, _useInitialColorAsTo ? 1 : _to.A, Maths.Clamp01(ratio)));

    public override void RestoreToInitialState(AnimationInstance instance)
    {
        var (graphic, initial) = Captured(instance);
        graphic?.Color = initial;
    }

    private static (Graphic?, Color) Captured(AnimationInstance instance)
    {
        instance.InitialState.TryGetValue(TargetKey, out Graphic? graphic);
        instance.InitialState.TryGetValue(InitialKey, out Color initial);
        return (graphic, initial);
    }
}
