/*
 * Drives the scale of a menu body along a single channel and, since alpha is left alone, checks
 * only the end scale for leaving the body unseen.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>Grows or shrinks a screen's body.</summary>
public sealed class Scale : BodyTransition
{
    [Serialized, Seconds] private float _duration = 0.25f;
    [Serialized] private Curve? _curve;
    [Serialized] private Vector3 _from;
    [Serialized] private Vector3 _to;

    protected override float TotalDuration => _duration;

    protected override (object Part, string Member, string Why)? WhyUnseenAtEnd() =>
        EndsInSight.At(this, nameof(_to), EndsInSight.OfScale(_to));

    /// <summary>
    /// The delay is 0, so the scaling starts with the transition and takes up the whole of its
    /// duration.
    /// </summary>
    protected override void Pose(Body body, float seconds) => SetScale(body, _from, _to, Channel(seconds, 0, _duration, _curve));
}
