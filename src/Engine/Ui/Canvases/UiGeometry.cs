namespace Newel.Engine;

/// <summary>Converts between UI rectangles and screen pixels.</summary>
public static class UiGeometry
{
    /// <summary>The screen pixel at the middle of a rectangle: where a player would tap it.</summary>
    public static Vector2 ScreenCentre(this UiRect rect) => rect.ScreenArea().Center;

    /// <summary>The smallest area of the screen that holds the whole rectangle.</summary>
    public static Area ScreenArea(this UiRect rect) => rect.ScreenArea(rect.FindInParents<Canvas>());

    /// <summary>The point of the rectangle's own space under a screen pixel; false when the rectangle is seen edge on.</summary>
    public static bool TryScreenToLocal(this UiRect rect, Vector2 screenPoint, out Vector2 local) =>
        rect.TryScreenToLocal(rect.FindInParents<Canvas>(), screenPoint, out local);

    internal static Area ScreenArea(this UiRect rect, Canvas? canvas)
    {
        var area = rect.Area;
        var a = rect.LocalToScreen(canvas, area.Min);
        var b = rect.LocalToScreen(canvas, area.Max);
        var c = rect.LocalToScreen(canvas, new Vector2(area.Min.X, area.Max.Y));
        var d = rect.LocalToScreen(canvas, new Vector2(area.Max.X, area.Min.Y));
        return Area.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal static bool TryScreenToLocal(this UiRect rect, Canvas? canvas, Vector2 screenPoint, out Vector2 local)
    {
        // Long axes keep the precision that one canvas unit, a few thousandths of a world unit, would lose.
        const float Axis = 500;
        var origin = rect.LocalToScreen(canvas, Vector2.Zero);
        var x = (rect.LocalToScreen(canvas, new Vector2(Axis, 0)) - origin) / Axis;
        var y = (rect.LocalToScreen(canvas, new Vector2(0, Axis)) - origin) / Axis;
        var visible = Matrix3x2.Invert(new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y), out var toLocal);
        local = visible ? Vector2.Transform(screenPoint, toLocal) : default;
        return visible;
    }

    private static Vector2 LocalToScreen(this UiRect rect, Canvas? canvas, Vector2 local)
    {
        var world = rect.ToWorld(new Vector3(local, 0));
        return canvas?.WorldToScreen(world) ?? world.XY();
    }
}
