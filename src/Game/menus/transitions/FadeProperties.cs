namespace DrumvaleTools.Menus.Transitions;

/// <summary>The fade that the two-channel transitions have in common.</summary>
public abstract class FadeProperties
{
    [Fraction] public float FromAlpha;
    [Fraction] public float ToAlpha = 1;
    [Seconds] public float FadeDelay;
    [Seconds] public float FadeDuration = 0.25f;
    public Curve? FadeCurve;
}
