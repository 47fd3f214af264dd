namespace Newel.Engine;

/// <summary>What decides the width, or the height, of the children of a row or column.</summary>
public enum ChildSizing
{
    /// <summary>They keep the size they have.</summary>
    Own,

    /// <summary>They get the size they ask for, and those with flex share what is left.</summary>
    Preferred,

    /// <summary>They fill the group: across it, each of them; along it, in equal parts.</summary>
    Fill,
}

/// <summary>Lines its children up along one axis: what rows and columns share.</summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    public float Spacing;
    public ChildSizing ChildWidth;
    public ChildSizing ChildHeight;

    protected override float PreferredSize(Axis axis, List<UiRect> items)
    {
        var size = 0f;
        foreach (var item in items)
        {
            size = axis == along ? size + Asked(item, axis) : MathF.Max(size, Asked(item, axis));
        }

        return axis == along ? size + Gaps(items) : size;
    }

    protected override void Arrange(Axis axis, List<UiRect> items, float room)
    {
        if (axis == along)
        {
            ArrangeAlong(items, room);
            return;
        }

        foreach (var item in items)
        {
            var size = Sizing(axis) == ChildSizing.Fill ? room : Asked(item, axis);
            Place(item, axis, Lead(axis, room - size), size);
        }
    }

    private void ArrangeAlong(List<UiRect> items, float room)
    {
        var spare = room - Gaps(items);
        var flex = 0f;
        foreach (var item in items)
        {
            spare -= Basis(item);
            flex += Flex(item);
        }

        var start = flex > 0 ? 0 : Lead(along, spare);
        foreach (var item in items)
        {
            var size = MathF.Max(0, Basis(item) + (flex > 0 ? spare * Flex(item) / flex : 0));
            Place(item, along, start, size);
            start += size + Spacing;
        }
    }

    private float Basis(UiRect item) => Sizing(along) == ChildSizing.Fill ? 0 : Asked(item, along);

    private float Flex(UiRect item) => Sizing(along) switch
    {
        ChildSizing.Fill => 1,
        ChildSizing.Preferred when item.Get<LayoutItem>() is { Enabled: true } asked => asked.Flex,
        _ => 0,
    };

    private float Gaps(List<UiRect> items) => Spacing * Math.Max(0, items.Count - 1);

    private ChildSizing Sizing(Axis axis) => axis == Axis.Horizontal ? ChildWidth : ChildHeight;

    private float Asked(UiRect item, Axis axis) =>
        Sizing(axis) == ChildSizing.Own ? item.Size[(int)axis] : UiLayout.PreferredSize(item, axis);
}
