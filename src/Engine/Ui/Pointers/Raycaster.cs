/*
 * Answers which graphic lies under a screen pixel. Enabled raycasters sit in a shared list; the
 * public search goes through their canvases and, for each candidate, walks the tree of rectangles
 * from front to back until one graphic takes the point. Nothing is cached, so each call sees the
 * tree as it is.
 */
namespace Newel.Engine;

/// <summary>Lets the pointer reach the graphics of the canvas on its object. While it is disabled, taps pass through.</summary>
public sealed class Raycaster : Component
{
    private static readonly List<Raycaster> Running = [];

    /// <summary>The topmost graphic that takes the pointer at a screen pixel, on any canvas.</summary>
    public static Graphic? FindAt(Vector2 screenPoint)
    {
        Graphic? top = null;
        Canvas? topCanvas = null;
        foreach (var raycaster in Running)
        {
            // The order test comes before the tree walk, and a canvas on which nothing is hit
            // leaves the lower canvas's hit standing.
            if (raycaster.Get<Canvas>() is { Enabled: true } canvas && (topCanvas is null || canvas.Covers(topCanvas))
                && FindAt(canvas, canvas.Rect, screenPoint) is { } hit)
            {
                (top, topCanvas) = (hit, canvas);
            }
        }

        return top;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    [Startup(StartupPhase.Reset)]
    private static void ResetStatics() => Running.Clear();

    private static Graphic? FindAt(Canvas canvas, UiRect rect, Vector2 screenPoint)
    {
        // Either case shuts out the whole branch, children included, not just this rectangle.
        if (rect.Get<CanvasGroup>() is { Enabled: true, BlocksPointer: false }
            || (rect.Get<Clipper>() is { Enabled: true } && !IsInside()))
        {
            return null;
        }

        var children = rect.Children;
        // Later siblings come first, and children before their parent's own graphic. Without a
        // clipper, a child can be hit outside its parent's area.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is UiRect { Owner.IsActiveSelf: true } child && FindAt(canvas, child, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, ReceivesPointer: true } graphic)
            {
                return IsInside() ? graphic : null;
            }
        }

        return null;

        bool IsInside() => rect.TryScreenToLocal(canvas, screenPoint, out var local) && rect.Area.Contains(local);
    }
}
