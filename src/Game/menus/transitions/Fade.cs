/*
 * Fades a screen by setting its body's alpha for a given moment, while BodyTransition supplies the
 * moments and the end poses.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>Fades a screen's body.</summary>
public sealed class Fade : BodyTransition
{
    [Serialized, Seconds] private float _duration = 0.25f;
    [Serialized, Fraction] private float _fromAlpha;
    [Serialized, Fraction] private float _toAlpha = 1;
    [Serialized] private Curve? _curve;

    protected override float TotalDuration => _duration;

    protected override (object Part, string Member, string Why)? WhyUnseenAtEnd() =>
        EndsInSight.At(this, nameof(_toAlpha), EndsInSight.OfAlpha(_toAlpha));

    /// <summary>
    /// By default, 0.125 s is half of 0.25 s, so the curve is read at 0.5.
    /// </summary>
    protected override void Pose(Body body, float seconds) =>
        SetAlpha(body, _fromAlpha, _toAlpha, Channel(seconds, 0, _duration, _curve));
}
