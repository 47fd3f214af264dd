namespace Quillon;

/// <summary>An easing given either by name or as a curve. Unset, it leaves a tween's default.</summary>
public struct VersatileEasing
{
    public EaseMode Mode;
    public Curve? Curve;
    public TweenEase Ease;

    public enum EaseMode
    {
        Ease,
        Curve,
    }

    public readonly bool IsValid() => Mode == EaseMode.Curve ? Curve is { Keys.Count: > 0 } : Ease != TweenEase.Unset;
}
