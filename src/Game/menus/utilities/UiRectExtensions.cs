namespace DrumvaleTools.Menus.Utils;

/// <summary>Small moves that the overlay and the pool make on UI objects.</summary>
public static class UiRectExtensions
{
    /// <summary>Makes it the last of its siblings, which is drawn over them.</summary>
    public static void MoveToFront(this Transform transform)
    {
        if (transform.Parent is { } parent)
        {
            transform.SiblingIndex = parent.Children.Count - 1;
        }
    }

    /// <summary>From now on, its anchored position is a point measured from its parent's bottom left corner.</summary>
    public static void AnchorAtOrigin(this UiRect rect) => rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
}
