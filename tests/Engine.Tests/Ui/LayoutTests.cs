/*
 * Checks that layout components place and size a group's children, and that a settled layout
 * allocates nothing as it steps. Each test writes a small screen as YAML, which UiFixture loads
 * and steps once, and then reads the resulting positions and sizes. A change made after that needs
 * further steps before it can be measured.
 */
namespace Newel.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// Positions count from the middle of the 600 by 400 group. With Spacing 20 the two children
    /// take 220, so A lies at -110 + 50 = -60 and B at 60. Hidden and Loose stand between them and
    /// would push B further on if they were counted.
    /// </summary>
    [Theory]
    [InlineData("RowLayout: {Spacing: 20}", -60, 0, 60, 0, 100)]
    [InlineData("RowLayout: {Alignment: [0, 1], Padding: [10, 30, 0, 0]}", -240, 120, -140, 120, 100)]
    [InlineData("RowLayout: {ChildWidth: Fill}", -150, 0, 150, 0, 300)]
    [InlineData("RowLayout: {ChildWidth: Preferred}", -250, 0, 50, 0, 500)]
    [InlineData("ColumnLayout: {Spacing: 20, ChildWidth: Fill}", 0, 60, 0, -60, 600)]
    [InlineData("GridLayout: {CellSize: [400, 50], Alignment: [0, 1]}", -100, 175, -100, 125, 400)]
    public void Groups_place_their_active_children_in_order(string layout, float ax, float ay, float bx, float by, float width)
    {
        using var ui = new UiFixture($$$"""
            Group:
              rect: {SizeDelta: [600, 400]}
              components: { {{{layout}}} }
              children:
                A: {rect: {SizeDelta: [100, 100]}}
                Hidden: {rect: stretch, active: false}
                Loose: {rect: stretch, components: {LayoutItem: {Ignored: true}} }
                B: {rect: {SizeDelta: [100, 100], Pivot: [0.5, 0.5]}, components: {LayoutItem: {Flex: 1}} }
            """);

        Assert.Equal(new Vector2(ax, ay), ui["Group/A"].LocalPosition.XY());
        Assert.Equal(new Vector2(bx, by), ui["Group/B"].LocalPosition.XY());
        Assert.Equal(width, ui["Group/B"].Size.X);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_and_then_costs_nothing()
    {
        using var ui = new UiFixture("""
            Column:
              rect: {SizeDelta: [400, 0]}
              components: {ColumnLayout: {ChildWidth: Fill, ChildHeight: Preferred}, SizeFitter: {Height: true}}
              children:
                Text: {base: ui/kit/paragraph, components: {Label: {Text: Short}}}
            """);
        var oneLine = ui["Column"].Size.Y;

        ui["Column/Text"].Get<Label>()!.Text = "A newel is the pillar that a spiral stair winds around.";
        ui.Step(2);
        // The two steps before this let the new text settle, and the counter covers this thread
        // alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(10);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // The long text must wrap to three or four lines.
        Assert.InRange(ui["Column"].Size.Y / oneLine, 2.9f, 4.1f);
    }
}
