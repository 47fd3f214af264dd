using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>Slides a screen's body. Offsets are in body sizes: (0, -1) is one height below its resting place.</summary>
public sealed class Move : BodyTransition
{
    [Serialized, Seconds] private float _duration = 0.25f;
    [Serialized] private Curve? _curve;
    [Serialized] private Vector2 _from;
    [Serialized] private Vector2 _to;

    protected override float TotalDuration => _duration;

    protected override (object Part, string Member, string Why)? WhyUnseenAtEnd() =>
        EndsInSight.At(this, nameof(_to), EndsInSight.OfOffset(_to));

    protected override void Pose(Body body, float seconds) => SetOffset(body, _from, _to, Channel(seconds, 0, _duration, _curve));
}
