namespace DrumvaleTools.Menus.Utils;

/// <summary>The timing that screen transitions, the curtain and the overlay's effects share.</summary>
public static class Progress
{
    /// <summary>Hands out the share of the duration that has passed in real time, each frame, until none is left.</summary>
    public static IEnumerator<Wait> InRealTime(float duration, Action<float> step, Action end)
    {
        var start = FrameTime.UnscaledNow;
        while (FrameTime.UnscaledNow < start + duration)
        {
            step((float)((FrameTime.UnscaledNow - start) / duration));
            yield return Wait.Frame;
        }

        end();
    }

    /// <summary>A share passed through a curve; without a curve, the share itself.</summary>
    public static float Eased(this Curve? curve, float share) => curve is { Keys.Count: > 0 } ? curve.Evaluate(share) : share;
}
