namespace DrumvaleTools.Menus.Transitions;

/// <summary>The fade that the two-channel transitions have in common.</summary>
public abstract class FadeProperties
{
    [Fraction] public float FromAlpha;
    [Fraction] public float ToAlpha = 1;
    [AtLeast(0)] public float FadeDelay;
    [AtLeast(0)] public float FadeDuration = 0.25f;
    public Curve? FadeCurve;
}
