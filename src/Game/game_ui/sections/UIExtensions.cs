namespace UI;

/// <summary>Where UI rectangles lie on the screen.</summary>
public static class UIExtensions
{
    /// <summary>Whether any part of the item is seen inside the container, even with all its corners outside.</summary>
    public static bool IsVisible(this UiRect item, UiRect container, Camera? camera) =>
        item.SeenThrough(camera).Overlaps(container.SeenThrough(camera));

    /// <summary>The pixels that a rectangle covers: through the given camera, or else as its own canvas is shown.</summary>
    public static Area SeenThrough(this UiRect rect, Camera? camera)
    {
        if (camera is null)
        {
            return rect.ScreenArea();
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreen(corner).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Area.Between(min, max);
    }
}
