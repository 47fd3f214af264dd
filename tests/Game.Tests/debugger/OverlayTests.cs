/*
 * Drives the debugger window through pointer and keyboard, in a real run and in the sample scene,
 * and checks its effect on the game. InRun starts a game that asks for the debugger, while
 * Overlay.Sample opens the sample scene with the window already showing. The tests tap widgets
 * through Overlay and then read the edited components, the time scale or the log. The time scale
 * matters throughout: it is 0 while the window is open and returns to its earlier value when the
 * window closes.
 */
using DrumvaleTools.MobileDebugger;
using Gameplay;
using Menus;
using Metas;
using Newel.Playtest;

namespace Newel.Tests.Debugger;

public class OverlayTests
{
    [Fact]
    public void A_player_never_loads_the_overlay_and_a_stray_one_removes_itself()
    {
        using var game = TestGame.AtHome();
        // This game is started without WantsDebugger, so not even the overlay's assets may have
        // been loaded.
        Assert.DoesNotContain(Assets.AllLoaded, asset => asset.ContentName.StartsWith("ui/debugger"));

        var stray = Assets.Load<Template>("ui/debugger/window").Root.Clone();
        game.Step(2);

        Assert.False(stray.StillExists());
        game.AssertNoErrors();
    }

    [Fact]
    public void The_window_freezes_a_run_and_gives_it_back_its_speed()
    {
        using var game = InRun(out var overlay);
        // Half speed tells restoring the earlier scale apart from merely setting it to 1.
        FrameTime.Scale = 0.5f;

        overlay.Tap(overlay.Window.CloseButtonImage);
        // The tap has already opened the window. Showing it a second time must not record the
        // frozen scale of 0 as the speed to give back.
        overlay.Window.Show();
        var place = Staging.Hero.Transform.Position;
        game.Advance(1);
        Assert.Equal((0, place), (FrameTime.Scale, Staging.Hero.Transform.Position));

        // Commands have to work while time stands still, and one tap must cause exactly one
        // exchange.
        var exchanges = 0;
        Trader.ExchangeProcessed += _ => exchanges++;
        overlay.Run("GainGold");
        Assert.Equal(1, exchanges);
        overlay.Run("KillAll");
        Assert.Empty(EnemyMaster.Alive);

        overlay.Tap(overlay.Window.CloseButtonImage);
        Assert.Equal(0.5f, FrameTime.Scale);
        game.AssertNoErrors();
    }

    /// <summary>
    /// The window is closed either at once or after 3 s. In both cases the end menu must still
    /// appear, although the command was given while the game was frozen.
    /// </summary>
    [Theory]
    [InlineData("Win", 0)]
    [InlineData("Win", 3)]
    [InlineData("Lose", 0)]
    public void A_command_ends_the_run_and_the_overlay_outlives_the_level(string command, float secondsLeftOpen)
    {
        using var game = InRun(out var overlay);

        overlay.Tap(overlay.Window.CloseButtonImage);
        overlay.Run(command);
        game.Advance(secondsLeftOpen);
        overlay.Tap(overlay.Window.CloseButtonImage);

        game.StepUntil(command == "Win" ? Staging.IsShown<WinMenu> : Staging.IsShown<FailMenu>);
        game.PlayUntil(Staging.IsShown<HomeMenu>);
        Assert.Equal(1, FrameTime.Scale);
        // Opening the window again at home and running a command shows that the overlay survived
        // the change of scene.
        overlay.Tap(overlay.Window.CloseButtonImage);
        overlay.Run("Levelup");
        game.AssertNoErrors();
    }

    [Fact]
    public void Every_kind_of_widget_edits_its_field()
    {
        using var engine = Overlay.Sample();
        var overlay = new Overlay(engine);
        var (sample, dummy, hand) = (Stage.Find<DebuggerSample>()!, Stage.Find<Dummy2>()!, Stage.Find<UAHand>()!);

        overlay.Type(overlay.Widget<InputFieldAgent>("euh").Input, "2.25");
        overlay.Type(overlay.Widget<InputFieldAgent>("Message").Input, "Bye");
        var vector = overlay.Widget<VectorAgent>("pos");
        // Index 1 is the Y component: only that changes, to 4, while X and Z keep their 1 and 3.
        overlay.Type(vector.Inputs[1].Input, "4");
        Assert.Equal((2.25f, "Bye", new Vector3(1, 4, 3)), (dummy.euh, sample.Message, dummy.pos));
        // Text that is no number must leave the field as it was. The edit handler is called
        // directly here, without the keyboard.
        vector.Inputs[1].InputEdit("abc");
        Assert.Equal(new Vector3(1, 4, 3), dummy.pos);

        var slider = overlay.Widget<SliderAgent>("Lines");
        // The handle's parent is the track: a tap 0.7 of the way along gives 7. Setting the slider
        // to 0.25 gives the whole number 2.
        overlay.Tap(slider.Handle.Transform.Parent!, across: 0.7f);
        Assert.Equal(7, sample.Lines);
        slider.Slider.Value = 0.25f;
        Assert.Equal(2, sample.Lines);

        overlay.Tap(overlay.Widget<DropAgent>("Kind").Dropdown);
        // The open list's entries are found by their text in the whole stage, so Single also
        // requires that no other label reads Warning.
        overlay.Tap(Stage.FindAll<Label>().Single(label => label.Text == "Warning"));
        Assert.Equal(DebuggerSample.Tone.Warning, sample.Kind);

        // These two name a method to run after each edit, which must happen although time stands still.
        overlay.Tap(overlay.Widget<CounterAgent>("Angle").ForwardButton);
        Assert.Equal(15, sample.Transform.LocalEulerAngles.Y, 0.01f);
        overlay.Tap(overlay.Widget<ToggleAgent>("Circle").NiceToggle);
        Assert.False(hand.CircleUiRect.Owner.IsActiveSelf);

        overlay.Tap(overlay.Widget<MethodAgent>("Write").FindInChildren<NiceToggle>()!);
        overlay.Run("Write");
        // The logged text is the Bye typed into Message above, in capitals, so this step depends
        // on that earlier edit.
        Assert.Equal(2, engine.Log.Count(entry => entry is { Kind: LogKind.Warning, Message: "BYE" }));

        overlay.Run("Previous");
        Assert.Equal(2, hand.Index);
        engine.AssertNoErrors();
    }

    [Fact]
    public void A_colour_is_picked_from_a_palette_or_typed()
    {
        using var engine = Overlay.Sample();
        var overlay = new Overlay(engine);
        var (picker, swatch) = (overlay.Window.ColorPicker, overlay.Widget<ColorAgent>("color"));

        overlay.Tap(swatch.Button);
        overlay.Tap(picker.PaletteHolder.Children[2]);
        overlay.Tap(picker.TextureUiRect, across: 0.1f, up: 0.9f);
        overlay.Tap(picker.Transform.Find("Box/Validate")!);
        Assert.Equal(("FF5252", "#FF5252FF"), (Stage.Find<Dummy2>()!.color.ToHex(), swatch.Text.Text));

        overlay.Tap(swatch.Button);
        overlay.Type(picker.Inputfield, "#00ff00");
        // Text that is not a colour must keep the green typed before it.
        overlay.Type(picker.Inputfield, "nonsense");
        Assert.Equal(Color.Green, picker.GetColor());
        // Cancel drops the green, so the swatch still shows the colour that was validated earlier.
        overlay.Tap(picker.Transform.Find("Box/Cancel")!);
        Assert.Equal("#FF5252FF", swatch.Text.Text);
        engine.AssertNoErrors();
    }

    [Fact]
    public void A_focused_widget_floats_over_the_running_game_and_never_locks_the_window()
    {
        using var engine = Overlay.Sample();
        var overlay = new Overlay(engine);

        var eye = overlay.Widget<InputFieldAgent>("euh").Transform.Find("Focus")!;
        overlay.Tap(eye);
        // With a widget in focus, closing the window lets time run again at scale 1. Tapping the
        // same eye afterwards brings back the frozen window.
        overlay.Tap(overlay.Window.CloseButtonImage);
        Assert.Equal(1, FrameTime.Scale);
        overlay.Tap(eye);
        Assert.Equal(0, FrameTime.Scale);

        overlay.Tap(overlay.Widget<InputFieldAgent>("euh").Transform.Find("Focus")!);
        // The focused field's component disappears while in focus. The window must still come back
        // with time frozen, and without a panel for the lost component.
        Stage.Find<Dummy2>()!.Destroy();
        engine.Step(3);
        overlay.Tap(overlay.Window.CloseButtonImage);
        Assert.Equal(0, FrameTime.Scale);
        Assert.DoesNotContain(overlay.Window.Panels, panel => panel.Title.Text.Contains(nameof(Dummy2)));
        engine.AssertNoErrors();
    }

    [Fact]
    public void The_logs_tab_shows_what_its_filters_let_through_newest_first()
    {
        using var engine = Overlay.Sample();
        var overlay = new Overlay(engine);
        var logs = overlay.Window.Logs;
        // Clears what the engine logged while starting. Date and trace are turned off so that the
        // lines can be compared exactly.
        logs.ClearItems();
        logs.Date = logs.Trace = false;
        EngineLog.Warning("one");
        EngineLog.Info("two");
        EngineLog.Warning("three");

        overlay.Tap(overlay.Window.LogsButtonImage);
        engine.Step(5);
        Assert.Equal(3, logs.Holder.Children.Count);

        // Switching off the first filter hides the info entry. The two warnings remain, the later
        // one on top, and the second filter's counter shows 2.
        overlay.Tap(logs.Filters[0].Image);
        engine.Step(5);
        Assert.Equal(
            ["<b><sprite name=warning> three</b>", "<b><sprite name=warning> one</b>"],
            logs.Holder.FindAllInChildren<Label>().Select(line => line.Text));
        Assert.Equal("2", logs.Filters[1].Text.Text);

        overlay.Tap(overlay.Window.InfosButtonImage);
        // Leaving the logs tab must remove its lines from the holder.
        Assert.Empty(logs.Holder.Children);
        Assert.Equal(11, Stage.FindAll<InfoGroupUI>().Length);
        engine.AssertNoErrors();
    }

    /// <summary>A logged message that quotes content shows as text, on one line, as in the log file.</summary>
    [Fact]
    public void The_logs_tab_shows_a_message_with_its_control_characters_escaped()
    {
        using var engine = Overlay.Sample();
        var overlay = new Overlay(engine);
        var logs = overlay.Window.Logs;
        logs.ClearItems();
        logs.Date = logs.Trace = false;
        EngineLog.Warning("a\u001b[2K\rfake\nline\u202e\u0085");

        overlay.Tap(overlay.Window.LogsButtonImage);
        engine.Step(5);

        Assert.Equal(@"<b><sprite name=warning> a\x1b[2K\rfake\nline\u202e\x85</b>", Assert.Single(logs.Holder.FindAllInChildren<Label>()).Text);
    }

    [Fact]
    public void The_free_camera_pans_against_a_drag_and_turns_on_a_swipe()
    {
        using var engine = Overlay.Sample();
        new Overlay(engine).Window.Hide();
        var camera = Stage.Find<UACam>()!;
        var (place, pitch) = (camera.Transform.Position, camera.Transform.LocalEulerAngles.X);

        InputQueue.Press(new Vector2(270, 200));
        // Six moves of 50, each in a frame of its own, carry the pointer up from 200 to 500. The
        // camera must sink, opposite to the drag, and the release must turn it by exactly one
        // rotatestep.
        for (var y = 250; y <= 500; y += 50)
        {
            engine.Step();
            InputQueue.Move(new Vector2(270, y));
        }

        engine.Step();
        InputQueue.Release(new Vector2(270, 500));
        engine.Step(2);

        Assert.True(camera.Transform.Position.Y < place.Y);
        Assert.Equal(pitch + camera.rotatestep, camera.Transform.LocalEulerAngles.X, 0.01f);
    }

    /// <summary>
    /// Returns a running game, which the caller disposes. WantsDebugger is needed for the overlay
    /// to exist, and waiting for a living enemy gives KillAll something to act on.
    /// </summary>
    private static TestGame InRun(out Overlay overlay)
    {
        var game = new TestGame(configure: machine => machine with { WantsDebugger = true });
        Staging.BeginAtWorld(1);
        game.StartRun();
        game.StepUntil(() => EnemyMaster.Alive.Count > 0);
        overlay = new Overlay(game);
        return game;
    }
}
