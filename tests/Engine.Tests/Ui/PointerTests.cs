/*
 * Checks which element a tap, drag or key press reaches, and what that element does with it. Each
 * test builds one screen with UiFixture, queues input in screen pixels, steps the engine so that
 * the input is handled, and then reads click counts or component state. CountClicks has to
 * subscribe before the first tap, as clicks made earlier are not counted.
 */
namespace Newel.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// Anchored to a corner, so the button's place depends on both the window size and the scale.
    /// </summary>
    private const string CornerButton = "Button: {base: ui/kit/button, rect: {Anchor: [1, 1], AnchoredPosition: [-300, -200]}}";

    [Theory]
    [InlineData(360, 640, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1280, 720, true)]
    public void A_button_is_hit_where_it_is_drawn_at_every_window_size(int width, int height, bool throughCamera)
    {
        using var ui = new UiFixture(CornerButton);
        var clicks = CountClicks(ui["Button"]);
        Display.Resize(width, height, 96);
        if (throughCamera)
        {
            var camera = new SceneObject("Camera").Add<Camera>();
            camera.Transform.SetPose(new Vector3(3, 40, -7), Rotations.Euler(20, 70, 0));
            ui.Screen.Get<Canvas>()!.Camera = camera;
        }

        ui.Step();
        // At 360 by 640 the scale is 1/3, which puts the centre at (260, 573.3).
        var scale = height / 1920f;
        var centre = new Vector2(width - 300 * scale, height - 200 * scale);
        // This tap lies just inside the button and the next just past its side, so exactly one
        // click shows that the hit area ends between 220 and 240 units from the centre.
        ui.Tap(centre + new Vector2(220, 70) * scale);
        ui.Tap(centre + new Vector2(240, 0) * scale);

        Assert.Equal(1, clicks());
        Assert.True(Vector2.Distance(centre, ui["Button"].ScreenCentre()) < 0.5f);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("group not interactable")]
    [InlineData("group lets the pointer through")]
    [InlineData("raycaster off")]
    [InlineData("covered by a higher canvas")]
    public void A_button_that_is_out_of_reach_is_not_clicked(string reason)
    {
        using var ui = new UiFixture(CornerButton);
        var clicks = CountClicks(ui["Button"]);
        var cover = ui.Screen.Clone();
        // The clone has its own button at the same place; at order 1 it lies over the counted one,
        // and at -1 beneath it. Each reason turns off one condition only, so a misspelt reason
        // would leave the button clickable and fail the test.
        cover.Get<Canvas>()!.SortingOrder = reason == "covered by a higher canvas" ? 1 : -1;
        ui["Button"].Get<Button>()!.Interactable = reason != "switched off";
        ui.Screen.Get<CanvasGroup>()!.Interactable = reason != "group not interactable";
        ui.Screen.Get<CanvasGroup>()!.BlocksPointer = reason != "group lets the pointer through";
        ui.Screen.Get<Raycaster>()!.Enabled = reason != "raycaster off";

        ui.Tap(ui["Button"]);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Of_two_canvases_of_one_order_the_one_drawn_on_top_takes_the_tap()
    {
        using var ui = new UiFixture(CornerButton);
        var clicks = CountClicks(ui["Button"]);
        ui.Screen.Clone();
        // Makes the original's raycaster the one enabled last, while the clone is still drawn on
        // top; no click on the original shows that drawing order decides.
        ui.Screen.Get<Raycaster>()!.Enabled = false;
        ui.Screen.Get<Raycaster>()!.Enabled = true;

        ui.Tap(ui["Button"]);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Only_a_press_that_also_ends_on_the_button_clicks_it()
    {
        using var ui = new UiFixture(CornerButton);
        var clicks = CountClicks(ui["Button"]);
        var centre = ui["Button"].ScreenCentre();

        // The first drag starts on the button and ends off it, the second the other way round;
        // neither may click.
        ui.Drag(centre, Vector2.Zero);
        ui.Drag(Vector2.Zero, centre);
        Assert.Equal(0, clicks());

        ui.Drag(centre - new Vector2(40, 0), centre + new Vector2(40, 0));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_a_click_and_hidden_rows_take_no_taps()
    {
        using var ui = new UiFixture("""
            List:
              base: ui/kit/scroll_view
              children:
                Viewport:
                  children:
                    Content:
                      children:
                        A: {base: ui/kit/button, rect: {SizeDelta: [0, 400]}}
                        B: {base: ui/kit/button, rect: {SizeDelta: [0, 400]}}
            """);
        var (first, second) = (ui["List/Viewport/Content/A"], ui["List/Viewport/Content/B"]);
        var (firstClicks, secondClicks) = (CountClicks(first), CountClicks(second));
        var list = ui["List"].Get<ScrollView>()!;
        Assert.Equal(1, list.NormalizedPosition.Y, 3);
        // The second row still lies outside the viewport here, so a tap at its centre must not
        // reach it.
        ui.Tap(second);
        Assert.Equal(0, secondClicks());

        // This press starts on the first button, yet the drag goes to the list, so that button's
        // count stays at 0.
        ui.Drag(first.ScreenCentre(), first.ScreenCentre() + new Vector2(0, 400));
        ui.Advance(2);
        ui.Tap(second);

        Assert.Equal(0, list.NormalizedPosition.Y, 3);
        Assert.Equal((0, 1), (firstClicks(), secondClicks()));
    }

    [Fact]
    public void A_slider_follows_the_finger_and_stops_at_its_ends()
    {
        using var ui = new UiFixture("Slider: {base: ui/kit/slider}");
        var slider = ui["Slider"].Get<Slider>()!;

        ui.Tap(ui["Slider"]);
        Assert.Equal(0.5f, slider.Value, 2);

        // The end point is also below the slider, so the drag must keep hold of it after leaving
        // it.
        ui.Drag(ui["Slider"].ScreenCentre(), new Vector2(Display.Width, 0));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_until_a_tap_elsewhere()
    {
        using var ui = new UiFixture("Field: {base: ui/kit/text_field}");
        var field = ui["Field"].Get<TextField>()!;
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        ui.Tap(ui["Field"]);
        InputQueue.Type("stair");
        ui.Step();
        // Left puts the caret before the r, Backspace removes the i, and the emoji lands between a
        // and r. The next Backspace must remove the whole emoji, which is two UTF-16 units, to
        // leave "star".
        InputQueue.KeyDown(Key.Left);
        InputQueue.KeyDown(Key.Backspace);
        InputQueue.Type("🙂");
        ui.Step();
        InputQueue.KeyDown(Key.Backspace);
        ui.Step();
        ui.Tap(Vector2.One);
        // Typed after the tap elsewhere, so it must change nothing.
        InputQueue.Type("x");
        ui.Step();

        Assert.Equal(["star"], ended);
        Assert.Equal("star", field.Text);
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void A_dropdown_at_the_bottom_opens_on_screen_and_closes_with_a_choice_or_a_tap_elsewhere()
    {
        using var ui = new UiFixture("Drop: {base: ui/kit/dropdown, rect: {Anchor: [0.5, 0.05]}}");
        var dropdown = ui["Drop"].Get<Dropdown>()!;
        dropdown.SetOptions(["Keep", "Ice", "Forge"]);

        ui.Tap(ui["Drop"]);
        ui.Tap(new Vector2(5, 900));
        Assert.False(dropdown.IsOpen);

        ui.Tap(ui["Drop"]);
        // Single fails unless exactly one label reads Forge, and the tap only lands if the opened
        // list lies on screen.
        ui.Tap(ui.Screen.FindAllInChildren<Label>().Single(label => label.Text == "Forge").Rect);

        Assert.Equal((2, "Forge", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));
    }

    /// <summary>
    /// Returns a function over the shared counter, since a plain number would stay at 0.
    /// </summary>
    private static Func<int> CountClicks(UiRect button)
    {
        var count = 0;
        button.Get<Button>()!.Clicked += () => count++;
        return () => count;
    }
}
