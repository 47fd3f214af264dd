namespace DrumvaleTools.Menus.Transitions;

/// <summary>The fade that the two-channel transitions have in common.</summary>
public abstract class FadeProperties
{
    public float FromAlpha;
    public float ToAlpha = 1;
    public float FadeDelay;
    public float FadeDuration = 0.25f;
    public Curve? FadeCurve;
}
