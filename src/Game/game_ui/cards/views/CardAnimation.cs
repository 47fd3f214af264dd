/*
 * Runs a card's flourishes as tween sequences on one sub-rect. Each of them gets a fresh sequence
 * from Begin, which first kills the running one so that two never pull at the same rect, and then
 * adds its own steps. Switching the component off also kills the sequence and restores the resting
 * pose.
 */
using Quillon;

namespace Gameplay.UI;

/// <summary>The flourishes of a card drawn, played or discarded. Each cuts the last short, without its callback.</summary>
public sealed class CardAnimation : Component
{
    [Serialized] private UiRect _subTransform = null!;
    [Serialized] private BaseAnimationData<float> _drawScaleData;
    [Serialized] private BaseAnimationData<Vector3> _drawEulerData;
    [Serialized] private BaseAnimationData<Vector3> _drawOffsetData;
    [Serialized] private BaseAnimationData<float> _playFirstScaleData;
    [Serialized] private BaseAnimationData<Vector3> _playOffsetData;
    [Serialized] private BaseAnimationData<float> _playFinalScaleData;
    [Serialized] private BaseAnimationData<float> _discardScaleData;
    [Serialized, Seconds] private float _shakeDuration = 0.3f;
    [Serialized, AtLeast(0)] private float _shakeForce = 1;
    [Serialized, AtLeast(0)] private int _shakeVibrato = 30;

    private TweenSequence? _tween;

    public void PlayDrawn(Action? callback) => Begin(callback)
        .Join(_drawScaleData.ToUniformScale(_subTransform))
        .Join(_drawEulerData.ToLocalEuler(_subTransform))
        .Join(_drawOffsetData.ToLocalMove(_subTransform));

    /// <summary>
    /// The first scale and the move run together, then the shake, then the last scale. If the first
    /// two take 0.2 and 0.4 seconds, the default shake of 0.3 ends at 0.7, and the callback waits
    /// for the last scale after that.
    /// </summary>
    public void PlayPlayed(Action? callback) => Begin(callback)
        .Join(_playFirstScaleData.ToUniformScale(_subTransform))
        .Join(_playOffsetData.ToLocalMove(_subTransform))
        .Append(_subTransform.TweenShakePosition(_shakeDuration, new Vector3(_shakeForce, _shakeForce, 0), _shakeVibrato))
        .Append(_playFinalScaleData.ToUniformScale(_subTransform));

    public void PlayDiscard(Action? callback) => Begin(callback).Join(_discardScaleData.ToUniformScale(_subTransform));

    public void ResetAnimation() => ResetPose(_subTransform);

    /// <summary>
    /// Static, so that CardMovement can bring its own two rects to the same rest.
    /// </summary>
    internal static void ResetPose(UiRect rect)
    {
        rect.LocalScale = Vector3.One;
        rect.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    protected override void OnDisable()
    {
        // The kill comes first, or a live tween could pull the rect out of its pose again.
        _tween?.Kill();
        ResetAnimation();
    }

    private TweenSequence Begin(Action? callback)
    {
        _tween?.Kill();
        _tween = new TweenSequence();
        _tween.OnComplete(() => callback?.Invoke());
        return _tween;
    }
}
