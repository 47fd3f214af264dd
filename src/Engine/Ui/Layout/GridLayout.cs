/*
 * Measures and arranges with the same column count, which in automatic mode depends on the inner
 * width, so the width must be settled before rows are counted.
 */
namespace Newel.Engine;

/// <summary>Puts its children in cells of one size, row after row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(100);
    public Vector2 Spacing;

    /// <summary>Cells in a row; 0 for as many as fit.</summary>
    public int Columns;

    /// <summary>
    /// Each column but the last needs a gap: 320 wide with cells of 100 and spacing 10 gives 330.01
    /// / 110, so 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    protected override float PreferredSize(Axis axis, List<UiRect> items)
    {
        var columns = ColumnCount;
        // Rows round up: 7 items in 3 columns need 3.
        var cells = axis == Axis.Horizontal ? Math.Min(columns, items.Count) : (items.Count + columns - 1) / columns;
        return cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
    }

    protected override void Arrange(Axis axis, List<UiRect> items, float room)
    {
        var columns = ColumnCount;
        var lead = Lead(axis, room - PreferredSize(axis, items));
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(items[i], axis, lead + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }
}
