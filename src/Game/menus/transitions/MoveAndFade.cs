/*
 * Fades and slides a menu body from one settings object. For a given time, Pose works out one
 * channel for alpha and another for offset, each from its own delay, duration and curve, so the
 * two can overlap or follow one another. The same settings also give the total duration and the
 * end values that are checked for leaving the body unseen.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>Slides a screen's body while fading it, each on its own timing.</summary>
public sealed class MoveAndFade : BodyTransition
{
    [Serialized] private MoveFadeProperties _moveFadeProperties = new();

    protected override float TotalDuration => _moveFadeProperties.TotalDuration;

    /// <summary>
    /// Alpha is checked first, and the position counts only when alpha gives no reason, so at most
    /// one cause is reported.
    /// </summary>
    protected override (object Part, string Member, string Why)? WhyUnseenAtEnd() =>
        EndsInSight.At(_moveFadeProperties, nameof(MoveFadeProperties.ToAlpha), EndsInSight.OfAlpha(_moveFadeProperties.ToAlpha)) ??
        EndsInSight.At(_moveFadeProperties, nameof(MoveFadeProperties.ToPosition), EndsInSight.OfOffset(_moveFadeProperties.ToPosition));

    protected override void Pose(Body body, float seconds)
    {
        var p = _moveFadeProperties;
        SetAlpha(body, p.FromAlpha, p.ToAlpha, Channel(seconds, p.FadeDelay, p.FadeDuration, p.FadeCurve));
        SetOffset(body, p.FromPosition, p.ToPosition, Channel(seconds, p.MoveDelay, p.MoveDuration, p.MoveCurve));
    }

    /// <summary>The fade, and the move that goes with it.</summary>
    public sealed class MoveFadeProperties : FadeProperties
    {
        [Seconds] public float MoveDelay;
        [Seconds] public float MoveDuration = 0.25f;
        public Curve? MoveCurve;
        public Vector2 FromPosition;
        public Vector2 ToPosition;

        /// <summary>
        /// The later of the two ends: a fade over 0 + 0.25 s and a move over 0.1 + 0.25 s give 0.35
        /// s, so neither channel is cut short.
        /// </summary>
        public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, MoveDelay + MoveDuration);
    }
}
