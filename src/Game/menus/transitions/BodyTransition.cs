using DrumvaleTools.Menus.Utils;

namespace DrumvaleTools.Menus.Transitions;

/// <summary>A transition that poses the screen's body, in real time: it plays at full speed while the game is paused.</summary>
public abstract class BodyTransition : Transition
{
    private const float BeforeStart = float.NegativeInfinity;
    private const float AfterEnd = float.PositiveInfinity;

    protected abstract float TotalDuration { get; }

    public sealed override void Play(Menu menu, Action? callback = null) =>
        Run(menu, Progress.InRealTime(TotalDuration, share => Pose(menu, share * TotalDuration), () =>
        {
            Pose(menu, AfterEnd);
            callback?.Invoke();
        }));

    public sealed override void SetToFrom(Menu menu)
    {
        Stop(menu);
        Pose(menu, BeforeStart);
    }

    public sealed override void SetToTo(Menu menu)
    {
        Stop(menu);
        Pose(menu, AfterEnd);
    }

    /// <summary>How far one channel has come: exactly 0 before its delay and 1 after its end, whatever its curve.</summary>
    protected static float Channel(float seconds, float delay, float duration, Curve? curve) =>
        seconds < delay ? 0 : seconds >= delay + duration ? 1 : curve.Eased((seconds - delay) / duration);

    protected static void SetAlpha(Body body, float from, float to, float ratio) =>
        body.CanvasGroup?.Alpha = float.Lerp(from, to, Maths.Clamp01(ratio));

    /// <summary>The offsets are multiples of the body's own width and height.</summary>
    protected static void SetOffset(Body body, Vector2 from, Vector2 to, float ratio) =>
        body.Rect.AnchoredPosition = Vector2.Lerp(from, to, ratio) * body.Rect.Size;

    protected static void SetScale(Body body, Vector3 from, Vector3 to, float ratio) =>
        body.Transform.LocalScale = Vector3.Lerp(from, to, ratio);

    protected abstract void Pose(Body body, float seconds);

    private void Pose(Menu menu, float seconds)
    {
        if (menu.Body is { } body)
        {
            Pose(body, seconds);
        }
    }
}
