/*
 * Places a rectangle on a closed curve round its initial anchored position or round zero, computed
 * afresh from the ratio on each update, so no error builds up.
 */
namespace DrumvaleTools.Menus.Animations;

/// <summary>Leads a rectangle round a figure of eight, once for each unit of the ratio.</summary>
public sealed class AnimationSwerveModule : AnimationModule
{
    [Serialized] private float _horizontalAmplitude = 100;
    [Serialized] private float _verticalAmplitude = 50;
    [Serialized] private float _initialPhase;
    [Serialized] private bool _fromInitialPosition;

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        // The phase is in whole turns. With the default fields, ratio 0 gives an offset of (100,
        // 0), 0.125 about (70.7, 50), and 0.25 the centre.
        float angle = MathF.Tau * (_initialPhase + ratio);
        var centre = _fromInitialPosition ? instance.InitialState.AnchoredPosition : Vector2.Zero;
        instance.Rt.AnchoredPosition =
            centre + new Vector2(_horizontalAmplitude * MathF.Cos(angle), _verticalAmplitude * MathF.Sin(2 * angle));
    }

    public override void RestoreToInitialState(AnimationInstance instance) => RestorePosition(instance);
}
