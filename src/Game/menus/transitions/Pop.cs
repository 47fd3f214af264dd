/*
 * Fades and scales a menu body from one settings object. Pose turns the time into two separate
 * channels, one for alpha and one for scale, and sets both on the body in each call. The total
 * duration and the check on the end pose read the same settings, so a change there reaches all
 * three.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>Scales a screen's body while fading it, each on its own timing.</summary>
public sealed class Pop : BodyTransition
{
    [Serialized] private PopProperties _popProperties = new();

    protected override float TotalDuration => _popProperties.TotalDuration;

    /// <summary>
    /// The scale is looked at only when the end alpha gives no reason, so a body hidden by both is
    /// blamed on ToAlpha.
    /// </summary>
    protected override (object Part, string Member, string Why)? WhyUnseenAtEnd() =>
        EndsInSight.At(_popProperties, nameof(PopProperties.ToAlpha), EndsInSight.OfAlpha(_popProperties.ToAlpha)) ??
        EndsInSight.At(_popProperties, nameof(PopProperties.ToScale), EndsInSight.OfScale(_popProperties.ToScale));

    protected override void Pose(Body body, float seconds)
    {
        var p = _popProperties;
        SetAlpha(body, p.FromAlpha, p.ToAlpha, Channel(seconds, p.FadeDelay, p.FadeDuration, p.FadeCurve));
        SetScale(body, p.FromScale, p.ToScale, Channel(seconds, p.ScaleDelay, p.ScaleDuration, p.ScaleCurve));
    }

    /// <summary>The fade, and the scale that goes with it.</summary>
    public sealed class PopProperties : FadeProperties
    {
        [Seconds] public float ScaleDelay;
        [Seconds] public float ScaleDuration = 0.25f;
        public Curve? ScaleCurve;
        /// <summary>
        /// Left at its default of zero, it makes the body grow from nothing to the full size in
        /// ToScale.
        /// </summary>
        public Vector3 FromScale;
        public Vector3 ToScale = Vector3.One;

        public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, ScaleDelay + ScaleDuration);
    }
}
