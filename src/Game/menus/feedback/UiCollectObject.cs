/*
 * Flies one icon to a target in unscaled time, adding a sideways swing to a blend of start and
 * target. MoveTo hands the flight to AnimationService, and its end is reported through three
 * callbacks in a fixed order.
 */
using DrumvaleTools.Menus.Animations;

namespace DrumvaleTools.Menus;

/// <summary>One icon of a stream, which swings its own way to a target that may be moving.</summary>
public sealed class UiCollectObject : Component
{
    public event Action? DestinationReached;

    /// <summary>Runs first when the icon lands.</summary>
    public Action? MoveEnd { get; set; }

    public void SetOverrideSprite(Picture sprite)
    {
        if (FindInChildren<Image>() is { } image)
        {
            image.Picture = sprite;
        }
        else
        {
            EngineLog.Error($"Unable to find an Image component on UiCollectObject named {Name}!");
        }
    }

    public void MoveTo(UiRect to, UiCollectData collectData, Action<UiCollectObject>? onEnd, Vector2 sizeDelta) =>
        AnimationService.Play(MovingTo(to, collectData, onEnd, MathF.Min(sizeDelta.X, sizeDelta.Y)));

    private IEnumerator<Wait> MovingTo(UiRect to, UiCollectData data, Action<UiCollectObject>? onEnd, float swingUnit)
    {
        var from = Transform.Position;
        var swing = swingUnit * new Vector3(data.RollHorizontalShift, data.RollVerticalShift, 0);
        // Ends early if the target is destroyed. A duration of zero skips the loop, so the
        // division below never meets it.
        for (var start = FrameTime.UnscaledNow; FrameTime.UnscaledNow - start < data.Duration && to.StillExists();)
        {
            float t = (float)((FrameTime.UnscaledNow - start) / data.Duration);
            Transform.Position = Vector3.Lerp(from, to.Position, data.MoveCurve.Evaluate(t));
            // Added to the position just set from the blend, so the swing does not pile up from
            // frame to frame.
            Transform.LocalPosition +=
                swing * new Vector3(data.HorizontalShiftCurve.Evaluate(t), data.VerticalShiftCurve.Evaluate(t), 0);
            yield return Wait.Frame;
        }

        if (to.StillExists())
        {
            // The last pass of the loop stops short of the full duration, so the icon is put
            // exactly on the target.
            Transform.Position = to.Position;
        }

        // Runs even when the target has gone, so the stream's count of flying icons still falls.
        // It must precede onEnd, where the collect stream clears MoveEnd and takes the icon back.
        MoveEnd?.Invoke();
        onEnd?.Invoke(this);
        DestinationReached?.Invoke();
    }
}
