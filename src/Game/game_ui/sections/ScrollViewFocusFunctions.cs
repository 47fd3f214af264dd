/*
 * Turns a place in a scroll view's content into a normalized scroll position that centres it, and
 * moves there at once or over several frames. An item is first reduced to a point, so both kinds
 * of target share one calculation, which also clamps at the content's edges. The routines fix
 * their target when they start and do not follow later changes of layout.
 */
namespace UI;

/// <summary>Scrolls a view to centre an item, or a point measured from the content's bottom left corner.</summary>
public static class ScrollViewFocusFunctions
{
    /// <summary>An axis that does not scroll, or along which the content fits, keeps its position.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var scale = scrollView.Content.LocalScale.XY();
        var overflow = (scrollView.Content.Size * scale) - scrollView.Viewport.Size;
        // With content 1000 wide at scale 1 and a viewport of 200, the overflow is 800: point 300
        // gives (300 - 100) / 800 = 0.25, and point 50 gives a negative value, clamped to 0. Where
        // the overflow is not positive, the quotient is discarded below.
        var wanted = ((focusPoint * scale) - (scrollView.Viewport.Size / 2)) / overflow;
        return new Vector2(
            scrollView.Horizontal && overflow.X > 0 ? Maths.Clamp01(wanted.X) : scrollView.NormalizedPosition.X,
            scrollView.Vertical && overflow.Y > 0 ? Maths.Clamp01(wanted.Y) : scrollView.NormalizedPosition.Y);
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, UiRect item)
    {
        // Local coordinates are measured from the content's pivot, so its minimum corner is
        // subtracted to count from the bottom left.
        var centre = scrollView.Content.ToLocal(item.ToWorld(item.Area.Center.WithZ(0))).XY();
        return scrollView.CalculateFocusedScrollPosition(centre - scrollView.Content.Area.Min);
    }

    public static void FocusOnItem(this ScrollView scrollView, UiRect item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    public static void FocusAtPoint(this ScrollView scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static IEnumerator<Wait> FocusOnItemRoutine(
        this ScrollView scrollView, UiRect item, float speed, Action? callback = null)
    {
        yield return Wait.For(scrollView.LerpToScrollPositionRoutine(scrollView.CalculateFocusedScrollPosition(item), speed));
        callback?.Invoke();
    }

    /// <summary>Eases out, and takes 1 / speed seconds of real time.</summary>
    public static IEnumerator<Wait> LerpToScrollPositionRoutine(
        this ScrollView scrollView, Vector2 targetNormalizedPos, float speed)
    {
        // Speed must be positive, or t never reaches 1 and the routine does not end.
        var start = scrollView.NormalizedPosition;
        for (float t = 0; t < 1; t += speed * FrameTime.UnscaledDelta)
        {
            // Quadratic ease-out: halfway through the time, 1 - 0.5 * 0.5 = 0.75 of the distance
            // is covered.
            scrollView.NormalizedPosition = Vector2.Lerp(start, targetNormalizedPos, 1 - ((1 - t) * (1 - t)));
            yield return Wait.Frame;
        }

        // The loop leaves before drawing t = 1, so the exact target is set here.
        scrollView.NormalizedPosition = targetNormalizedPos;
    }
}
