/*
 * Pins down the life of scene objects: hook order, cloning, destruction, reparenting, scene
 * unloading and the order of work within a frame. Most tests start an engine with the same small
 * content, act on an object and compare Probe's record with an expected string. In that content
 * object a carries a Probe and its child b an EarlyProbe, so "b before a" shows execution order
 * winning over hierarchy. Probe.Take is called after the setup wherever its hooks would blur the
 * result.
 */
namespace Newel.Tests;

public class SceneTests
{
    /// <summary>
    /// Both references name $b, yet one field wants a Probe and the other a Transform, so the
    /// loader must pick the matching component of b.
    /// </summary>
    private const string Pair = """
        components:
          Probe: {Friend: $b, Links: [{Target: $b}], Settings: settings}
        children:
          b: {components: {EarlyProbe: {}}}
        """;

    private static TestEngine Start() => new([("a", Pair), ("settings", "type: ProbeSettings"), ("level", "objects: {a: {base: a}}")]);

    [Fact]
    public void Hooks_come_in_order_from_creation_to_destruction()
    {
        using var engine = Start();
        var template = Assets.Load<SceneObject>("a");
        // Even an active template is only a pattern: it hears no hooks, and only its clones do.
        template.SetActive(true);
        engine.Step();
        Assert.Equal("", Probe.Take());

        var clone = template.Clone();
        // All components are created before the first is enabled, so an enable hook can rely on
        // its neighbours.
        Assert.Equal("b.create a.create b.enable a.enable", Probe.Take());

        // Destroy only marks the object. It lives through the coming frame, hooks included, and is
        // taken apart at the end.
        clone.Destroy();
        Assert.True(clone.StillExists());
        // A frame of 0.02 seconds is long enough for one physics step, so the step hooks appear
        // once.
        engine.Step(frameLength: 0.02);

        // Disabling follows execution order, but destroying goes from parent to child, so a comes
        // before b at the very end.
        Assert.Equal("b.start a.start b.step a.step b.frame a.frame b.after a.after b.disable a.disable a.destroy b.destroy", Probe.Take());
        Assert.False(clone.StillExists());
        Assert.False(clone.Get<Probe>()!.Friend.StillExists());
    }

    [Fact]
    public void An_object_destroyed_at_once_says_goodbye_before_the_call_returns_and_only_once()
    {
        using var engine = Start();
        var template = Assets.Load<SceneObject>("a");
        template.SetActive(true);
        var clone = template.Clone();
        Probe.Take();

        clone.Destroy();
        // The object is already marked by Destroy. The immediate call must do the whole farewell,
        // and the step below must not repeat it from the earlier mark.
        clone.DestroyAtOnce();

        Assert.Equal("b.disable a.disable a.destroy b.destroy", Probe.Take());
        Assert.False(clone.StillExists());
        engine.Step();
        Assert.Equal("", Probe.Take());
    }

    [Fact]
    public void A_clone_of_an_inactive_template_sleeps_and_points_into_itself()
    {
        using var engine = Start();
        var template = Assets.Load<Probe>("a");
        template.Owner.SetActive(false);

        var clone = template.Clone();
        engine.Step();

        Assert.Equal("", Probe.Take());
        // References within the cloned tree point to the copies and the template keeps its own,
        // while the settings asset, which lies outside the tree, is shared.
        Assert.Same(clone.Transform.Children[0], clone.Friend!.Transform);
        Assert.Same(clone.Transform.Children[0], clone.Links[0].Target);
        Assert.Same(template.Transform.Children[0], template.Links[0].Target);
        Assert.Same(template.Settings, clone.Settings);
        Assert.Null(Stage.Find<Probe>());
        Assert.Same(clone, Stage.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_component_that_enables_itself_while_it_is_created_still_waits_its_turn()
    {
        using var engine = Start();
        var pair = Assets.Load<SceneObject>("a");
        // The clone is made inactive, so no hook has run yet and During can be set in time for the
        // first one.
        pair.SetActive(false);
        var early = pair.Clone().Get<Probe>()!.Friend!;
        early.During = _ => early.Enabled = true;

        early.Transform.Root.Owner.SetActive(true);

        // Enabling from inside create must not pull b.enable ahead of a.create.
        Assert.Equal("b.create a.create b.enable a.enable", Probe.Take());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_that_its_dying_parent_sets_loose_lives_on_as_long_as_its_scene(bool unloads)
    {
        using var engine = Start();
        var level = engine.Finish(Stage.LoadAsync("level").Task);
        var parent = level.Roots[0].Get<Probe>()!;
        var child = parent.Friend!;
        // The child leaves only in the parent's destroy hook, when the teardown is well under way;
        // in other hooks it is handed the parent it already has.
        parent.During = hook => child.Transform.SetParent(hook == "destroy" ? null : child.Transform.Parent);

        if (unloads)
            Stage.UnloadAsync(level);
        else
            parent.Owner.Destroy();
        engine.Step(2);

        // Loose in a scene that stays, the child keeps running. When the scene itself is unloaded,
        // leaving the parent does not save it.
        Assert.Equal((false, !unloads, !unloads), (parent.StillExists(), child.StillExists(), child.IsRunning));
    }

    [Fact]
    public void Pause_focus_and_quit_are_told_once_for_each_change_and_before_anything_is_taken_apart()
    {
        using var engine = Start();
        new SceneObject("a").Add<Probe>();
        Probe.Take();

        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        // Repeats the current state, so no second pause is told.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.Shutdown();

        // Quit comes before disable and destroy, so its hook still finds the objects whole.
        Assert.Equal("a.blur a.pause a.resume a.quit a.disable a.destroy", Probe.Take());
    }

    [Fact]
    public void A_frame_runs_its_steps_hooks_routines_continuations_and_tweens_in_their_order()
    {
        using var engine = Start();
        var probe = new SceneObject("a").Add<Probe>();
        Probe.Take();
        Tween.Value(0, 1, 1, _ => Probe.Heard.Add("tween"));
        Await().Forget();
        probe.StartRoutine(Routine());
        // The stages are added in a jumbled order, so the expected string can only come from the
        // frame's own order and not from that of registration.
        foreach (var stage in new[] { FrameStage.Drawing, FrameStage.Animation, FrameStage.Layout, FrameStage.First })
            FrameLoop.Add(stage, () => Probe.Heard.Add($"{stage}"));

        engine.Step(frameLength: 0.02);

        Assert.Equal("First a.start a.step a.frame routine await Animation tween a.after Layout Drawing", Probe.Take());

        static async Task Await()
        {
            await Later.NextFrame();
            Probe.Heard.Add("await");
        }

        static IEnumerator<Wait> Routine()
        {
            // The routine already ran up to here inside StartRoutine, so its note falls into the
            // next frame.
            yield return Wait.Frame;
            Probe.Heard.Add("routine");
        }
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        using var engine = Start();
        new SceneObject("bad").Add<Probe>(probe => probe.Throws = true);
        new SceneObject("good").Add<Probe>();

        engine.Step();

        Assert.Contains("good.frame", Probe.Heard);
        Assert.Contains("InvalidOperationException: frame", engine.Errors);
    }

    [Fact]
    public void Unloading_a_scene_destroys_all_but_what_is_kept_and_moves_the_active_scene()
    {
        using var engine = Start();
        var changes = new List<string>();
        Stage.ActiveSceneChanged += (_, active) => changes.Add(active.Path);
        var level = engine.Finish(Stage.LoadAsync("level").Task);
        Stage.SetActiveScene(level);
        // The level is the active scene by now, so both new objects land in it and only
        // KeepAcrossScenes takes one out.
        var (authored, made, kept) = (level.Roots[0], new SceneObject(), new SceneObject());
        kept.KeepAcrossScenes();

        engine.Finish(Stage.UnloadAsync(level).Task);

        Assert.Equal([false, false, true], [authored.StillExists(), made.StillExists(), kept.StillExists()]);
        // SetActiveScene reports "level"; unloading it then hands the role to a scene with an
        // empty path.
        Assert.Equal(["level", ""], changes);
    }

    /// <summary>
    /// The parent stands at y 5, turned 90 degrees about Y and scaled by 2. Keeping the world pose
    /// leaves the child at (1, 0, 0) with scale 1. Keeping the local one doubles its offset to 2
    /// and turns it from +X to -Z, which gives (0, 5, -2) with scale 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 0)]
    [InlineData(false, 0, 5, -2)]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_one(bool keepWorldPose, float x, float y, float z)
    {
        using var engine = Start();
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new Vector3(0, 5, 0), new Vector3(0, 90, 0), new Vector3(2));
        child.Position = Vector3.UnitX;

        child.SetParent(parent, keepWorldPose);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), child.Position) < 1e-4f, child.Position.ToString());
        Assert.Equal(keepWorldPose ? 1f : 2f, child.WorldScale.X, 4);
    }

    /// <summary>
    /// Angles come back between 0 and 360, so 300 does not return as -60. At x 90 the turns about y
    /// and z fall together, and the whole turn is then given to y with z 0.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 330)]
    [InlineData(90, 40, 0)]
    [InlineData(300, 0, 15)]
    public void Euler_angles_survive_the_round_trip(float x, float y, float z) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, z), Rotations.Euler(x, y, z).ToEuler()) < 0.05f);

    [Fact]
    public void A_rect_follows_its_parent_and_can_be_placed_by_position()
    {
        using var engine = Start();
        var parent = SceneObject.CreateUi("parent").Rect;
        var bar = SceneObject.CreateUi("bar", parent).Rect;
        (bar.AnchorMin, bar.AnchorMax, bar.SizeDelta) = (Vector2.UnitY, Vector2.One, new Vector2(-20, 40));

        // Resized after the bar was set up, so the bar must follow: 400 - 20 = 380 wide, centred
        // on the top edge at 600 / 2 = 300.
        parent.Size = new Vector2(400, 600);
        Assert.Equal((new Vector2(380, 40), new Vector3(0, 300, 0)), (bar.Size, bar.Position));

        bar.Position = new Vector3(5, 250, 0);
        // Height 250 is 50 below the anchor at 300, hence -50.
        Assert.Equal(new Vector2(5, -50), bar.AnchoredPosition);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var engine = Start();
        new SceneObject().Transform.StartRoutine(Idle());
        // These frames let first-use allocations happen before the measurement.
        engine.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static IEnumerator<Wait> Idle()
        {
            // Sixty frames make about a second, so the routine wakes and waits again several times
            // while being measured.
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }
}
