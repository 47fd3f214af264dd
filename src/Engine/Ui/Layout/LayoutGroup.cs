namespace Newel.Engine;

/// <summary>Places its active child rectangles, in order from the top left.</summary>
public abstract class LayoutGroup : LayoutDriver, ILayoutSource
{
    private readonly List<UiRect> _items = [];

    /// <summary>Left, top, right and bottom.</summary>
    public Vector4 Padding;

    /// <summary>Where the children gather when there is room to spare: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Alignment = new(0.5f);

    public float PreferredSize(Axis axis) => PreferredSize(axis, CollectItems()) + PaddingAlong(axis);

    internal sealed override void Apply(Axis axis) => Arrange(axis, CollectItems(), InnerSize(axis));

    protected abstract float PreferredSize(Axis axis, List<UiRect> items);

    protected abstract void Arrange(Axis axis, List<UiRect> items, float room);

    protected float InnerSize(Axis axis) => Rect.Size[(int)axis] - PaddingAlong(axis);

    /// <summary>How much of the spare room goes before the children.</summary>
    protected float Lead(Axis axis, float spare) => spare * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    /// <summary>Puts an item at a distance from the left or top padding, with a length.</summary>
    protected void Place(UiRect item, Axis axis, float start, float size)
    {
        var topLeft = Vector2.UnitY;
        if (item.AnchorMin != topLeft || item.AnchorMax != topLeft)
        {
            var kept = item.Size;
            item.AnchorMin = item.AnchorMax = topLeft;
            item.SizeDelta = kept;
        }

        item.SetSize(axis, size);
        var position = axis == Axis.Horizontal
            ? item.AnchoredPosition with { X = Padding.X + start + size * item.Pivot.X }
            : item.AnchoredPosition with { Y = -Padding.Y - start - size * (1 - item.Pivot.Y) };
        if (position != item.AnchoredPosition)
        {
            item.AnchoredPosition = position;
        }
    }

    private float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.X + Padding.Z : Padding.Y + Padding.W;

    private List<UiRect> CollectItems()
    {
        _items.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is UiRect { Owner.IsActiveSelf: true } child
                && child.Get<LayoutItem>() is not { Enabled: true, Ignored: true })
            {
                _items.Add(child);
            }
        }

        return _items;
    }
}
