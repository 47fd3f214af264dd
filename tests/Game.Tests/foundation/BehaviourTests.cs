/*
 * Checks small scene behaviours by what they visibly do: each test spawns or builds an object,
 * moves the engine's clock on, and then reads transforms, event counts or errors. xUnit makes a
 * new instance of the class for each test case, so the engine and its authored content start
 * afresh and are disposed afterwards. Time moves only in Advance and Step, so the order of setting
 * up, stepping and asserting is part of each test.
 */
namespace Newel.Tests.Foundation;

public sealed class BehaviourTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/bob", "{position: [0, 1, 0], components: {AutoOscillator: {}}}"),
        ("test/jumper", "components: {JumpAnimation: {_jumpSmoothCurve: linear, _jumpAltitudeCurve: [[0,0], [0.5,1], [1,0]]}}"),
        ("test/popper", "{scale: [2, 2, 2], components: {ScaleAnimation: {_playAtStart: true}}}"),
        ("test/carrier", """
            scale: [2, 4, 2]
            children:
              Badge: {components: {IgnoreHierarchyScale: {}, NoRotation: {}}}
              Pet: {components: {FollowWithOffset: {_toFollow: $, _offset: [0, 1, 0], _followSpeed: 6, _snapAtStart: true}}}
            """),
        ("test/seesaw", """
            children:
              Light: {}
              Heavy: {position: [4, 0, 0]}
              Centre:
                components:
                  BarycenterUpdater: {_weights: [{Value: 1, Transform: $Light}, {Value: 3, Transform: $Heavy}]}
            """),
    ]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_oscillator_rests_at_the_top_and_then_sweeps_about_its_authored_place()
    {
        var bob = Spawn<Transform>("bob");

        // The waits add up, so the heights are read at 0.35, 1.2 and 2 seconds: a quarter above
        // the authored y of 1, a quarter below it, and above it again.
        foreach (var (seconds, height) in new[] { (0.35f, 1.25f), (0.85f, 0.75f), (0.8f, 1.25f) })
        {
            _engine.Advance(seconds);
            Assert.Equal(height, bob.Position.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void A_spinner_keeps_its_speed_at_any_frame_rate(int rate)
    {
        var spinner = new SceneObject().Add<Spinner>(spinner => spinner.autoStartLoop = true);

        // Both cases cover one second. The tolerance of 3 degrees leaves room for one missed frame
        // at the lower rate, where a frame turns the spinner by 50 / 20 = 2.5.
        _engine.Step(rate, 1.0 / rate);

        Assert.Equal(50, spinner.Transform.EulerAngles.Y, 3f);
    }

    [Fact]
    public void A_jump_arcs_to_its_end_unless_it_is_stopped()
    {
        var jumper = Spawn<JumpAnimation>("jumper");
        var landings = 0;
        jumper.JumpEnded += () => landings++;

        // Half of the one-second jump brings the altitude curve to its peak of 1, times the height
        // of 2. Stopping there has to hold it, so a further second leaves y near 2.
        jumper.KinematicJump(1, 2, Vector3.UnitX);
        _engine.Advance(0.5f);
        jumper.StopJump();
        _engine.Advance(1);
        Assert.Equal(2, jumper.Transform.Position.Y, 0.1f);

        // This jump starts from where the stopped one was left, yet must end exactly on the
        // target. A single landing in total shows that the stopped jump did not raise JumpEnded.
        jumper.KinematicJump(1, 2, Vector3.UnitX);
        _engine.Advance(1.1f);
        Assert.Equal((Vector3.UnitX, 1), (jumper.Transform.Position, landings));
    }

    [Fact]
    public void A_jump_without_authored_curves_slides_to_its_end_and_lands()
    {
        var jumper = new SceneObject().Add<JumpAnimation>();
        var landed = false;

        jumper.KinematicJump(1, 2, Vector3.UnitX, atEnd: () => landed = true);
        _engine.Advance(0.5f);
        // Half the time gives half the way, and y stays at 0: without an altitude curve the height
        // of 2 has no effect.
        Assert.Equal(0, Vector3.Distance(new Vector3(0.5f, 0, 0), jumper.Transform.Position), 0.02f);
        _engine.Advance(0.6f);

        Assert.Equal((Vector3.UnitX, true), (jumper.Transform.Position, landed));
        _engine.AssertNoErrors();
    }

    [Fact]
    public void A_bump_goes_there_and_back_before_it_calls_its_end()
    {
        var bump = new SceneObject().Add<BumpAnimation>();
        var ended = false;

        bump.PlayBump(atEnd: () => ended = true);
        _engine.Advance(0.5f);
        Assert.Equal(1.1f, bump.Transform.LocalScale.X, 0.01f);
        _engine.Advance(0.55f);
        Assert.Equal((Vector3.One, true), (bump.Transform.LocalScale, ended));
    }

    [Fact]
    public void The_barycentre_leans_towards_the_heavier_end()
    {
        var centre = Spawn<Transform>("seesaw").Find("Centre")!;

        _engine.Step();

        // From the weights and the x of Light and Heavy: (1 * 0 + 3 * 4) / (1 + 3) = 3.
        Assert.Equal(3, centre.Position.X);
    }

    [Fact]
    public void A_collision_relay_hears_only_its_tag_and_is_deaf_for_a_while_after_each()
    {
        var relay = new SceneObject().Add<GenericCollision>(relay => (relay.tagFilter, relay.waitDelay) = ("Player", true));
        var heard = new List<int>();
        var second = 0;
        relay.OnEnter += () => heard.Add(second);

        foreach (var tag in new[] { "Enemy", "Player", "Player", "Player" })
        {
            // The clock moves before the counter, so the counter equals the time of the hit. Enemy
            // at 1 fails the filter, Player at 2 is heard, the one at 3 falls within the delay,
            // and the one at 4 is heard again.
            _engine.Advance(1);
            second++;
            relay.OnCollisionStarted(new Collision(new SceneObject { Tag = tag }.Add<SphereCollider>(), default, default));
        }

        Assert.Equal([2, 4], heard);
        Assert.False(relay.allowInOut);

        relay.allowInOut = true;
        Assert.True(relay.allowInOut);
    }

    [Fact]
    public void A_relay_switched_off_while_it_is_deaf_hears_again_once_the_delay_is_over()
    {
        var relay = new SceneObject().Add<GenericCollision>(relay => relay.waitDelay = true);
        var heard = 0;
        relay.OnEnter += () => heard++;
        var body = new SceneObject().Add<SphereCollider>();
        _engine.Step();

        relay.OnCollisionStarted(new Collision(body, default, default));
        // The relay is inactive for the whole wait, so the second hit is heard only if the delay
        // runs out without an active owner.
        relay.Owner.SetActive(false);
        _engine.Advance(2);
        relay.Owner.SetActive(true);
        relay.OnCollisionStarted(new Collision(body, default, default));

        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_flat_trigger_destroys_what_enters_it_and_hears_what_leaves()
    {
        var trigger = new SceneObject().Add<FlatCollider>().Owner.Add<GenericTrigger2D>();
        var heard = new List<string>();
        trigger.EnterTriggered += _ => heard.Add("in");
        trigger.ExitTriggered += _ => heard.Add("out");
        var visitor = new SceneObject().Add<FlatCollider>();

        // The visitor enters, leaves, and enters again with destruction switched on. The steps
        // after each move let the contact be noticed, and the destroyed visitor must not add a
        // second "out".
        foreach (var (x, destroys) in new[] { (0, false), (5, false), (0, true) })
        {
            (visitor.Transform.Position, trigger.DestroyOnEnter) = (new Vector3(x, 0, 0), destroys);
            _engine.Step(3);
        }

        Assert.Equal(["in", "out", "in"], heard);
        Assert.False(visitor.StillExists());
    }

    [Fact]
    public void A_scale_animation_grows_from_nothing_and_is_whole_again_when_cut_short()
    {
        var popper = Spawn<ScaleAnimation>("popper");
        _engine.Advance(0.25f);
        // A quarter of a second in, the scale is about half of the authored 2; disabling the
        // component must then restore all of it.
        Assert.Equal(1, popper.Transform.LocalScale.X, 0.1f);

        popper.Enabled = false;
        _engine.Step(3);

        Assert.Equal(new Vector3(2), popper.Transform.LocalScale);
    }

    [Fact]
    public void A_badge_ignores_its_carriers_scale_and_turn_and_a_follower_leaves_it_and_trails_behind()
    {
        var carrier = Spawn<Transform>("carrier");
        // Both are looked up while they are still children, because the pet ends up without a
        // parent and could not be found under the carrier later.
        var (badge, pet) = (carrier.Find("Badge")!, carrier.Find("Pet")!);
        _engine.Step();

        carrier.SetPose(new Vector3(10, 0, 0), Rotations.AngleAxis(90, Vector3.UnitY));
        _engine.Step();

        Assert.Equal(Vector3.One, badge.WorldScale);
        Assert.Equal(1, badge.Forward.Z, 0.001f);
        Assert.Null(pet.Parent);
        // In one step the pet covers a tenth of the 10 units to its carrier. Its y is the plain
        // offset of 1, not stretched by the carrier's y scale of 4.
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 1, 0), pet.Position), 0.001f);
    }

    /// <summary>
    /// T must be a component on the authored object. The test gets a clone, not the loaded asset.
    /// </summary>
    private static T Spawn<T>(string name) where T : Component => Assets.Load<T>($"test/{name}").Clone();
}
