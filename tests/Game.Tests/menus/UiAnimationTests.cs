/*
 * Checks UI animations from the single module up to the components that start them. Most tests
 * build a game through With, which registers a subject rectangle and one animation asset, then
 * play that asset and advance the clock to a moment whose value can be worked out by hand. The
 * rest load widgets or small templates and watch the service's registry of playing instances. The
 * Animation property reads from the current game's assets, so a game must exist before it is used.
 */
using DrumvaleTools.Menus.Animations;
using DrumvaleTools.Menus.Utils;

namespace Newel.Tests.MenuFramework;

public sealed class UiAnimationTests
{
    /// <summary>
    /// The expected values start from these numbers: alpha 0.8 is 0.4 at half a fade, and the
    /// twelve characters of the text are 6 at half.
    /// </summary>
    private const string Subject = """
        rect: {SizeDelta: [100, 200], AnchoredPosition: [10, 20]}
        components: {CanvasGroup: {Alpha: 0.8}, Label: {Text: twelve signs}}
        """;

    /// <summary>
    /// Runs from 0 to 1 on a linear curve, so with a duration of one second the scale equals the
    /// seconds played.
    /// </summary>
    private const string Grow = "Scale, _fromScale: 0, _useInitialScaleAsTo: false, _toScale: 1";

    /// <summary>
    /// Halfway values follow from the subject: a scale from 3 to its own 1 passes 2, and a move 50
    /// to the left from x 10 passes 10 - 25 = -15.
    /// </summary>
    [Theory]
    [InlineData("Bounce, amount: 0.4, direction: SquashHorizontal", "scale", 1.2f)]
    [InlineData("Scale, _fromScale: 3", "scale", 2)]
    [InlineData("Color", "red", 0.5f)]
    [InlineData("Fade", "alpha", 0.4f)]
    [InlineData("Spin, _to: 80", "angle", 40)]
    [InlineData("Swerve", "x", -100)]
    [InlineData("Translate", "y", 220)]
    [InlineData("Translate, _direction: Left, _type: Out, _absolute: true, _offset: 50", "x", -15)]
    [InlineData("TextAppear", "letters", 6)]
    public void Each_module_drives_its_property_and_can_put_it_back(string module, string property, float halfway)
    {
        using var game = With(module);
        var rect = game.Add<UiRect>("subject");
        float before = Read();

        var instance = Animation.Play(rect)!;
        // Sets the progress directly, so the result does not depend on frame times.
        Animation.UpdateCallback(instance, 0.5f);
        Assert.Equal(halfway, Read(), 0.01f);

        instance.Stop(restoreInitialState: true);
        Assert.Equal(before, Read(), 0.01f);

        // The last arm serves "letters", and would also take a misspelt property name.
        float Read() => property switch
        {
            "scale" => rect.LocalScale.X,
            "red" => rect.Get<Label>()!.Color.R,
            "alpha" => rect.Get<CanvasGroup>()!.Alpha,
            "angle" => rect.LocalEulerAngles.Z,
            "x" => rect.AnchoredPosition.X,
            "y" => rect.AnchoredPosition.Y,
            _ => rect.Get<Label>()!.MaxVisibleCharacters,
        };
    }

    /// <summary>
    /// Readings are taken after 0.25 and 1.25 seconds. A loop is then 0.25 into its second round.
    /// Ping-pong runs backwards first, giving 0.75 and then 0.25 on the way up. A delay of 0.5
    /// leaves 0.75 at the end; during it the scale is already 0, unless the delay precedes the
    /// first iteration, when the subject keeps its own scale of 1. On scaled time the animation
    /// stays at its start value.
    /// </summary>
    [Theory]
    [InlineData("_playBackType: PlayOnce", 0.25f, 1, 1)]
    [InlineData("_playBackType: Loop", 0.25f, 0.25f, 1)]
    [InlineData("_playBackType: PingPong", 0.75f, 0.25f, 1)]
    [InlineData("_delay: 0.5", 0, 0.75f, 0)]
    [InlineData("_delay: 0.5, _delayBeforeFirstIteration: true", 1, 0.75f, 0)]
    [InlineData("_unscaledDeltaTime: false", 0, 0, 0)]
    public void Timing_follows_the_asset_while_the_game_is_paused(string timing, float early, float late, int callbacks)
    {
        using var game = With(Grow, timing);
        var rect = game.Add<UiRect>("subject");
        int ends = 0;
        // The pause is in force for a whole step before the animation starts, so no running frame
        // adds to its time.
        FrameTime.Scale = 0;
        game.Step();

        Animation.Play(rect, () => ends++);
        game.Advance(0.25f);
        Assert.Equal(early, rect.LocalScale.X, 0.04f);

        game.Advance(1);
        Assert.Equal(late, rect.LocalScale.X, 0.04f);
        Assert.Equal(callbacks, ends);
    }

    [Theory]
    [InlineData("_playBackType: Loop, _duration: 0.3")]
    [InlineData("_playBackType: PingPong, _duration: 0.3")]
    [InlineData("_playBackType: Loop, _duration: 0.2, _delay: 0.1")]
    public void A_looping_animation_allocates_nothing_after_its_first_loop(string timing)
    {
        using var game = With(Grow, timing);
        var rect = game.Add<UiRect>("subject");
        var instance = Animation.Play(rect)!;
        // Half a second covers a full loop of 0.3 seconds in each case, so what the first loop
        // allocates falls before the measurement.
        game.Advance(0.5f);
        var routine = instance.Routine;

        // The counter covers this thread alone, so the assertion speaks for work that Advance does
        // on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Advance(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(routine, instance.Routine);
        Assert.True(instance.IsPlaying);
    }

    [Fact]
    public void A_loop_whose_callback_throws_logs_it_and_plays_on()
    {
        using var game = With(Grow, "_playBackType: Loop, _duration: 0.3");
        var rect = game.Add<UiRect>("subject");

        var instance = Animation.Play(rect, () => throw new InvalidOperationException("thrown by the callback"))!;
        // The callback throws at 0.3 seconds; 0.45 is then halfway through the second loop, hence
        // a scale of 0.5.
        game.Advance(0.45f);

        Assert.Equal(0.5f, rect.LocalScale.X, 0.06f);
        Assert.True(instance.IsPlaying);
        Assert.Contains(game.Errors, error => error.Contains("thrown by the callback"));
    }

    [Fact]
    public void A_replaced_animation_never_calls_back_and_stopping_it_again_leaves_its_successor_registered()
    {
        using var game = With(Grow);
        var rect = game.Add<UiRect>("subject");
        var ends = new List<string>();

        var first = Animation.Play(rect, () => ends.Add("first"))!;
        // The text is built when the callback runs, so "second False" shows that the rectangle has
        // left the registry before its callback is called.
        var second = Animation.Play(rect, () => ends.Add($"second {AnimationService.IsAnimated(rect)}"))!;
        second.Append(() => ends.Add("appended"));
        // This instance was already replaced. Stopping it must not remove the entry that now
        // belongs to the second one.
        first.Stop();
        Assert.Equal([second], AnimationService.InstancesPlayingSetting(Animation));

        game.Advance(2);
        Assert.Equal(["second False", "appended"], ends);
    }

    [Fact]
    public void A_destroyed_rectangle_leaves_the_registry_without_a_callback()
    {
        using var game = With(Grow, "_playBackType: Loop");
        var rect = game.Add<UiRect>("subject");
        Animation.Play(rect, () => Assert.Fail("called back"));

        rect.Owner.Destroy();
        game.Advance(2);

        Assert.False(AnimationService.IsAnimated(rect));
        // An exception from a callback is logged and not passed on to the test, so a failure
        // raised in the callback above would show up here.
        game.AssertNoErrors();
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_until_its_rectangle_is_stopped_and_an_empty_one_is_over_at_once()
    {
        using var game = With(Grow);
        var rect = game.Add<UiRect>("subject");
        var ends = new List<int>();

        // Each step lasts one second. At 2.5 seconds steps 0 and 1 have ended, and the stop drops
        // step 2 without its callback. An empty sequence calls back at once, but not when its
        // rectangle is null, so 4 is missing.
        AnimationService.Play(rect, [Animation, Animation, Animation], [() => ends.Add(0), () => ends.Add(1), () => ends.Add(2)]);
        game.Advance(2.5f);
        AnimationService.Stop(rect);
        game.Advance(2);
        AnimationService.Play(rect, [], () => ends.Add(3));
        AnimationService.Play(null, [], () => ends.Add(4));

        Assert.Equal([0, 1, 3], ends);
    }

    [Fact]
    public void A_dispatcher_plays_its_complete_members_only_while_it_is_enabled()
    {
        // The first entry lacks a target and the second a setting, so the one on Child is the one
        // that can play.
        using var game = new TestMenus(("dispatcher", """
            rect: {}
            components:
              AnimationDispatcher:
                Dispatch: [{Setting: ui/animations/pulse}, {Target: $.}, {Target: $Child, Setting: ui/animations/pulse}]
            children: {Child: {rect: {}}}
            """));
        var dispatcher = game.Add<AnimationDispatcher>("dispatcher");
        var pulse = Assets.Load<AnimationSettings>("ui/animations/pulse");
        Assert.Equal("Child", Assert.Single(AnimationService.InstancesPlayingSetting(pulse)).Rt.Name);

        dispatcher.Enabled = false;

        Assert.Empty(AnimationService.InstancesPlayingSetting(pulse));
        game.AssertNoErrors();
    }

    /// <summary>
    /// One second runs and one is paused. At 60 degrees a second, scaled modes stop at 60 and
    /// unscaled time reaches 120.
    /// </summary>
    [Theory]
    [InlineData("FixedTime", 60)]
    [InlineData("Time", 60)]
    [InlineData("UnscaledTime", 120)]
    public void Only_an_unscaled_rotator_turns_on_through_a_pause(string mode, float degrees)
    {
        using var game = new TestMenus(("rotator", $"components: {{AutoRotator: {{_mode: {mode}}}}}"));
        var rotator = game.Add<AutoRotator>("rotator");

        game.Advance(1);
        FrameTime.Scale = 0;
        game.Advance(1);

        Assert.Equal(degrees, rotator.Transform.LocalEulerAngles.Z, 2f);
    }

    [Fact]
    public void A_group_fade_replaces_the_one_before_it()
    {
        using var game = With(Grow);
        var group = game.Add<CanvasGroup>("subject");
        var ends = new List<string>();

        AnimationService.Instance.FadeIn(group, 2, () => ends.Add("in"));
        AnimationService.Instance.FadeOut(group, 1, () => ends.Add("out"));
        game.Advance(0.25f);
        // A quarter of the way from 1 to 0. Starting from the subject's own alpha of 0.8 would
        // give 0.6.
        Assert.Equal(0.75f, group.Alpha, 0.02f);

        game.Advance(3);
        Assert.Equal(["out"], ends);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void A_button_starts_its_active_animation_after_its_entrance_and_stops_it_when_it_is_switched_off()
    {
        using var game = new TestMenus(("button", """
            base: ui/kit/button
            components:
              MenuButton: {_enableAnimation: ui/animations/pop_in, _activeAnimation: ui/animations/pulse}
            """));
        var pulse = Assets.Load<AnimationSettings>("ui/animations/pulse");
        var button = game.Add<MenuButton>("button");

        button.IsInteractable = true;
        // Checked before any time passes: the entrance has to finish before the active animation
        // is registered.
        Assert.Empty(AnimationService.InstancesPlayingSetting(pulse));
        game.Advance(0.6f);
        Assert.Single(AnimationService.InstancesPlayingSetting(pulse));

        button.IsInteractable = false;
        // Being switched off must also put the scale back to one, whatever moment the animation
        // was cut at.
        Assert.Equal((false, Vector3.One), (AnimationService.IsAnimated(button.Rect), button.Rect.LocalScale));
    }

    [Fact]
    public void A_switch_reports_presses_only_and_its_handle_ends_where_its_state_is()
    {
        using var game = new TestMenus();
        var toggle = game.Add<MenuSwitchButton>("ui/widgets/switch");
        var reported = new List<bool>();
        toggle.Toggled += reported.Add;

        toggle.Get<Button>()!.Click();
        game.Step(3);
        toggle.Get<Button>()!.Click();
        // Set from code, so it moves the handle to the on position without adding a third report.
        toggle.IsOn = true;
        game.Advance(1);

        Assert.Equal([true, false], reported);
        Assert.Equal(42, toggle.Transform.Children[0].Rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Loaded again on each use, so the service must recognise repeated loads within one game as
    /// the same setting.
    /// </summary>
    private static AnimationSettings Animation => Assets.Load<AnimationSettings>("animation");

    /// <summary>A linear, one-second animation of one module, which is given as its short name and its fields.</summary>
    private static TestMenus With(string module, string timing = "_duration: 1")
    {
        // Splits at the first comma only, so the fields keep their own commas. "Color" has no
        // second part; the null adds nothing and leaves a trailing comma, which a YAML flow
        // mapping allows.
        string[] parts = module.Split(',', 2);
        string entry = $"{{type: Animation{parts[0]}Module, {parts.ElementAtOrDefault(1)}}}";
        // A given timing replaces the default duration instead of adding to it, so a timing
        // without _duration uses the asset type's own default.
        string animation = $"{{type: AnimationSettings, _curve: linear, {timing}, _modules: [{entry}]}}";
        return new(("subject", Subject), ("animation", animation));
    }
}
