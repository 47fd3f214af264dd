/*
 * Checks the menu framework: how screens show, hide, load on demand, move between states and share
 * input. Most tests drive the static Menu calls on ProbeMenu, which records its hooks in Calls, or
 * on LateMenu, which is loaded when first asked for. Requests start transitions that need time, so
 * a test advances the game or waits through Finish before it reads the result. The manager, the
 * loaded screens and the focus are state shared between calls, so the order of requests matters.
 */
using DrumvaleTools.Core;
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Transitions;
using DrumvaleTools.Menus.Utils;
using Menus;
using static DrumvaleTools.Menus.Menu.VisibilityStates;

namespace Newel.Tests.MenuFramework;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// The timed transitions last half a second altogether, so 0.25 s is their midpoint; the pop
    /// gets there as 0.3 s of delay plus 0.2 s of scaling.
    /// </summary>
    private readonly TestMenus _game = new(
        ("fade", "{type: Fade, _duration: 0.5}"),
        ("move", "{type: Move, _duration: 0.5, _from: [0, -1]}"),
        ("away", "{type: Move, _duration: 0.5, _to: [0, -1]}"),
        ("scale", "{type: Scale, _duration: 0.5, _to: [1, 1, 1]}"),
        ("both", "{type: MoveAndFade, _moveFadeProperties: {MoveDuration: 0.5, FromPosition: [0, 1]}}"),
        ("pop", "{type: Pop, _popProperties: {FadeDuration: 0.5, ScaleDelay: 0.3, ScaleDuration: 0.2}}"),
        ("instant", "{type: Fade, _duration: 0}"),
        ("wait", "{type: Wait}"));

    private ProbeMenu Probe => _game.Probe;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Hooks_callbacks_and_events_come_in_order_and_the_parameter_comes_first()
    {
        Probe.EndHidden += () => Probe.Calls.Add("end hidden");

        Menu.ShowAndForget<ProbeMenu>("gold", () => Probe.Calls.Add("shown"), () => Probe.Calls.Add("hiding"));
        _game.Advance(1);
        Menu.Hide<ProbeMenu>(() => Probe.Calls.Add("hidden"));
        _game.Advance(1);

        // The caller's callbacks run before the hooks at the end of showing and the start of
        // hiding, but after the hook at the end of hiding. The EndHidden event comes last.
        Assert.Equal(
            ["show start", "shown", "show end", "hiding", "hide start", "hide end", "hidden", "end hidden"], Probe.Calls);
        Assert.Equal(("gold", Hidden, false), (Probe.ParameterAtShow, Probe.State, Probe.Owner.IsActive));
    }

    [Fact]
    public void A_refused_show_runs_no_hook_but_replaces_the_hide_callback()
    {
        Menu.ShowAndForget<ProbeMenu>(null, () => Probe.Calls.Add("first"));
        // The screen is already showing, so this request is refused: its first callback must not
        // run and the show hook must not repeat. Its second callback still takes the place of
        // "first" as the one to call on hiding.
        Menu.ShowAndForget<ProbeMenu>(() => Probe.Calls.Add("never"), () => Probe.Calls.Add("second"));

        Menu.HideImmediately<ProbeMenu>();

        Assert.Equal(["show start", "second", "hide start", "hide end"], Probe.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_hidden_while_it_is_showing_stays_hidden_and_never_ends_its_show(bool atOnce)
    {
        Menu.Show(Probe);
        // Two frames put the hide in the middle of the show. The second that follows is long
        // enough for the abandoned show to finish, which would add a "show end" or bring the
        // screen back.
        _game.Step(2);

        if (atOnce)
        {
            _game.Manager.HideAllMenusImmediately();
        }
        else
        {
            Menu.Hide(Probe);
        }

        _game.Advance(1);

        Assert.Equal(Hidden, Probe.State);
        Assert.Equal(["show start", "hide start", "hide end"], Probe.Calls);
    }

    [Fact]
    public void A_screen_shown_at_once_while_it_is_hiding_stays_shown_and_opaque()
    {
        Menu.ShowImmediately(Probe);
        Menu.Hide(Probe);
        _game.Step(4);

        // Four frames into the hide the body is partly faded. The immediate show has to stop that
        // fade as well as restore the alpha, or the rest of it would run during the next second.
        Menu.ShowImmediately(Probe);
        _game.Advance(1);

        Assert.Equal((Shown, 1f), (Probe.State, Probe.Body!.CanvasGroup!.Alpha));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_that_slid_away_and_fades_back_in_is_in_its_place(bool fromItsHideCallback)
    {
        (Probe.TransitionIn, Probe.TransitionOut) = (Assets.Load<Transition>("fade"), Assets.Load<Transition>("away"));
        Menu.ShowImmediately(Probe);

        // The slide leaves the body a full length down, and the fade back in does not touch its
        // position, so the move has to be undone separately. After 1 s the hide has ended and its
        // callback has shown the screen; after 0.2 s the later Show interrupts the slide instead.
        Menu.Hide(Probe, () => Menu.Show(Probe));
        _game.Advance(fromItsHideCallback ? 1 : 0.2f);
        Menu.Show(Probe);
        _game.Advance(1);

        Assert.Equal((Shown, Vector2.Zero), (Probe.State, Probe.Body!.Rect.AnchoredPosition));
    }

    /// <summary>
    /// Poses at 0.25 s, as alpha, height and scale: the fade is at half alpha, the two moves are
    /// 300 below or above, and the pop is half faded in with scale 0, because its scaling starts at
    /// 0.3 s.
    /// </summary>
    [Theory]
    [InlineData("fade", 0.5f, 0, 1)]
    [InlineData("move", 1, -300, 1)]
    [InlineData("scale", 1, 0, 0.5f)]
    [InlineData("both", 1, 300, 1)]
    [InlineData("pop", 0.5f, 0, 0)]
    public void Transitions_pose_the_body_in_real_time(string transition, float alpha, float y, float scale)
    {
        // Game time stands still from here on, so a transition that used it would stay in its
        // first pose.
        FrameTime.Scale = 0;
        Probe.TransitionIn = Assets.Load<Transition>(transition);

        Menu.Show(Probe);
        _game.Advance(0.25f);
        Assert.Equal(0, Vector3.Distance(new(alpha, y, scale), Pose()), 0.1f);

        _game.Advance(0.3f);
        Assert.Equal((Shown, new Vector3(1, 0, 1)), (Probe.State, Pose()));

        Vector3 Pose() => new(Probe.Body!.CanvasGroup!.Alpha, Probe.Body.Rect.AnchoredPosition.Y, Probe.Body.Rect.LocalScale.X);
    }

    [Fact]
    public void An_instant_transition_ends_inside_the_request_and_a_wait_stands_still_with_the_game()
    {
        (Probe.TransitionIn, Probe.TransitionOut) = (Assets.Load<Transition>("instant"), Assets.Load<Transition>("wait"));
        FrameTime.Scale = 0;

        Menu.Show(Probe);
        // No frame has run since the request, so a transition of zero duration must finish within
        // the call.
        Assert.Equal(Shown, Probe.State);

        Menu.Hide(Probe);
        _game.Advance(1);
        // The wait runs on game time, so after a real second at scale 0 the screen is still
        // hiding. With time running again, 0.3 s is enough to finish.
        Assert.Equal(Hide, Probe.State);

        FrameTime.Scale = 1;
        _game.Advance(0.3f);
        Assert.Equal(Hidden, Probe.State);
    }

    [Fact]
    public void An_on_demand_screen_blocks_input_while_it_loads_and_is_loaded_anew_after_its_release()
    {
        Menu.ShowImmediately(Probe);

        // The request is kept as a task, so the checks below can look at the time between asking
        // and loading.
        var request = Menu.ShowWithResult<LateMenu>().AsTask();
        Assert.False(Probe.Owner.Get<Raycaster>()!.Enabled);
        // A second request made during the load gets null instead of waiting for the first, which
        // still delivers the screen.
        Assert.Null(_game.Finish(Menu.Get<LateMenu>().AsTask()));
        var late = _game.Finish(request)!;
        Assert.True(Probe.Owner.Get<Raycaster>()!.Enabled && Menu.IsLoadedInMemory<LateMenu>());

        // With this mode, hiding also destroys the screen and drops it from memory, so the next
        // show has to load a new one.
        late.AutomationMode = HideAutomationMode.ReleaseOnHide;
        late.Hide();
        _game.Advance(1);
        Assert.False(late.StillExists() || Menu.IsLoadedInMemory<LateMenu>());

        Assert.True(_game.Finish(Menu.ShowWithResult<LateMenu>().AsTask()).StillExists());
        _game.AssertNoErrors();
    }

    [Fact]
    public void Screens_listed_for_the_start_without_an_id_are_made_then_under_their_type()
    {
        // The dictionary is read before any request, so both screens must have been made at the
        // start, with the type name as key. Asking by type must then return the same object and
        // not a second copy.
        Menu[] nameless = [_game.Manager.Menus[nameof(NamelessMenu)], _game.Manager.Menus[nameof(NamelessLateMenu)]];

        Assert.All(nameless, menu => Assert.Equal((Hidden, false), (menu.State, menu.Owner.IsActive)));
        Assert.Same(nameless[0], _game.Finish(Menu.Get<NamelessMenu>().AsTask()));
        _game.AssertNoErrors();
    }

    [Fact]
    public void A_failed_load_is_logged_unblocks_input_and_can_be_tried_again()
    {
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            _game.Finish(Menu.Show<BrokenMenu>());

            // A blocker left on after a failure would lock the interface. The error count rises
            // with the attempt, which shows that the second call really tried to load again.
            Assert.False(_game.Manager.InputBlockerActive);
            Assert.Equal(attempt, _game.Errors.Count(error => error.Contains("could not be loaded")));
        }
    }

    [Fact]
    public void A_screen_that_is_unlisted_or_released_while_it_loads_is_reported_and_not_shown()
    {
        Assert.Null(_game.Finish(Menu.ShowWithResult<UnlistedMenu>().AsTask()));
        var request = Menu.ShowWithResult<LateMenu>().AsTask();
        // The release comes before the load has finished, so the pending request must end with
        // null and its own message, not show a screen that was given up.
        Menu.Release<LateMenu>();

        Assert.Null(_game.Finish(request));
        Assert.Contains("Unable to find template for menu UnlistedMenu! (may have been unloaded between)", _game.Errors);
        Assert.Contains("The menu you are trying to get may have been release between loading", _game.Errors);
    }

    [Fact]
    public void Hiding_all_screens_calls_back_once_when_the_last_has_gone()
    {
        _game.Finish(Menu.Show<ProbeMenu, LateMenu>());
        Probe.TransitionOut = Assets.Load<Transition>("fade");
        var displayedAtCallback = new List<int>();

        // The callback records how many screens are still displayed. The single entry 0 shows both
        // that it ran once and that it waited for the slower screen.
        _game.Manager.HideAllMenus(() => displayedAtCallback.Add(_game.Manager.DisplayedMenus.Count));
        _game.Advance(1);

        Assert.Equal([0], displayedAtCallback);
    }

    [Fact]
    public void Focus_leaves_one_control_and_gives_back_exactly_what_it_took()
    {
        _game.Finish(Menu.Show<ProbeMenu, LateMenu>());
        var other = _game.Manager.Menus["LateMenu"].Owner.Get<Raycaster>()!;
        var buttons = Probe.FindAllInChildren<Button>();
        // This button is off before the focus begins, so it must still be off afterwards. The
        // focus therefore has to remember what it switched off itself, not turn everything on.
        buttons[2].Interactable = false;

        Probe.FocusOn(false, buttons[0]);
        Assert.Equal([true, false, false, false], [.. buttons.Select(button => button.Interactable), other.Enabled]);

        MenuExtensions.UnFocus();
        Assert.Equal([true, true, false, true], [.. buttons.Select(button => button.Interactable), other.Enabled]);
    }

    [Fact]
    public void Buttons_that_switch_themselves_under_focus_take_that_state_when_it_ends()
    {
        Menu.ShowImmediately(Probe);
        var buttons = Probe.FindAllInChildren<MenuButton>();
        buttons[1].IsInteractable = false;
        Probe.FocusOn(false, buttons[0].Button);

        (buttons[1].IsInteractable, buttons[2].IsInteractable) = (true, false);
        // The switches made under focus must not show yet: button 1 asked to be on but stays off.
        // When the focus ends, the requested states apply and replace the ones from before it.
        Assert.Equal([true, false, false], buttons.Select(button => button.IsInteractable));

        MenuExtensions.UnFocus();
        Assert.Equal([true, true, false], buttons.Select(button => button.IsInteractable));
    }

    [Fact]
    public void The_next_screen_to_show_moves_the_UI_camera_onto_a_new_scene_camera()
    {
        var uiCamera = ScreenSpaceCamera.Instance.GetCamera;
        Assert.Equal([uiCamera], Camera.Main!.Stack);
        Camera.Main.Owner.Destroy();
        _game.Step();
        var next = new SceneObject("Next").Add<Camera>(camera => camera.IsMain = true);

        Menu.Show(Probe);
        // The tag is added after the show request and in the same frame. The UI camera must still
        // end up in the new stack, and once, not twice.
        next.Owner.Add<MainCameraTag>();

        Assert.Equal([uiCamera], next.Stack);
    }

    [Theory]
    [InlineData(TagFilterMode.AtLeastOne, "Shop", 1)]
    [InlineData(TagFilterMode.AtLeastOne, "Unknown", 0)]
    [InlineData(TagFilterMode.All, "Shop", 0)]
    [InlineData(TagFilterMode.All, "Shop Home", 1)]
    public void Screens_are_found_by_any_of_their_tags_or_by_exactly_all(TagFilterMode mode, string tags, int found)
    {
        // Two bits give the screen two tags. In All mode the names must match the whole set, so
        // "Shop" alone finds nothing while "Shop Home" finds the screen.
        Probe.Tags = new Tag(0b11);

        Assert.Equal(found, _game.Manager.GetExistingMenusByTag(mode, tags.Split(' ')).Count);
    }

    [Fact]
    public void Invisibility_mode_hides_only_the_screens_that_ask_for_it()
    {
        var late = _game.Finish(Menu.Get<LateMenu>().AsTask())!;
        // The probe alone is marked, so its override alpha drops to 0 while the other screen keeps
        // 1. The toggle then leaves the mode and has to bring the alpha back.
        Probe.Owner.Add<MenuVisibility>().InInvisibleList = true;

        _game.Manager.InvisibleModeActivated = true;
        Assert.Equal((0f, 1f), (Probe.OverrideCanvasGroup!.Alpha, late.OverrideCanvasGroup!.Alpha));

        _game.Manager.ToggleInvisibilityMode();
        Assert.Equal(1, Probe.OverrideCanvasGroup.Alpha);
    }
}
