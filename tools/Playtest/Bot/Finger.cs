namespace Newel.Playtest;

/// <summary>Taps the screen as a player does: a tap lands on whatever is uppermost at its place.</summary>
public static class Finger
{
    /// <summary>Whether the middle of a widget is on screen, uncovered and not disabled.</summary>
    public static bool CanTap(Component widget) =>
        widget.Owner.IsActive &&
        Raycaster.FindAt(widget.Rect.ScreenCentre()) is { } hit &&
        hit.Transform.IsWithin(widget.Transform) &&
        hit.FindInParents<Control>() is { Interactable: true };

    /// <returns>False if none of the widgets can be tapped.</returns>
    public static bool TapFirst(IEnumerable<Component> widgets)
    {
        if (widgets.FirstOrDefault(CanTap) is not { } widget)
            return false;

        InputQueue.Click(widget.Rect.ScreenCentre());
        return true;
    }
}
