namespace Newel.Engine;

/// <summary>Tweens of the colour and opacity of what a canvas shows. Each dies with its component.</summary>
public static class UiTweens
{
    public static ValueTween<Color> TweenColor(this Graphic target, Color to, float seconds) =>
        Tween.To(() => target.Color, value => target.Color = value, to, seconds).WithTarget(target);

    public static ValueTween<float> TweenAlpha(this CanvasGroup target, float to, float seconds) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, to, seconds).WithTarget(target);
}
