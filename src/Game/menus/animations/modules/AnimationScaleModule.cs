/*
 * Blends linearly between two scales, either of which can be an authored value or the scale held
 * in the instance's initial state. The ratio is passed on as it comes, and restoring writes the
 * initial scale back.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Takes a rectangle from one scale to another.</summary>
public sealed class AnimationScaleModule : AnimationModule
{
    [Serialized] private bool _useInitialScaleAsFrom;
    [Serialized] private Vector3 _fromScale = Vector3.One;
    [Serialized] private bool _useInitialScaleAsTo = true;
    [Serialized] private Vector3 _toScale;

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var initial = instance.InitialState.LocalScale;
        instance.Rt.LocalScale =
            Vector3.Lerp(_useInitialScaleAsFrom ? initial : _fromScale, _useInitialScaleAsTo ? initial : _toScale, ratio);
    }

    /// <summary>
    /// There is no instance here to give an initial scale, so an end that would use it counts as
    /// One, in keeping with the base class's rule that the first state is in sight.
    /// </summary>
    public override string? WhyUnseenAt(float ratio) => EndsInSight.OfScale(
        Vector3.Lerp(_useInitialScaleAsFrom ? Vector3.One : _fromScale, _useInitialScaleAsTo ? Vector3.One : _toScale, ratio));

    public override void RestoreToInitialState(AnimationInstance instance) =>
        instance.Rt.LocalScale = instance.InitialState.LocalScale;
}
