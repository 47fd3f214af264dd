/*
 * Checks clip timing, blending, mirrored bones and the state graph against a few small assets
 * written inline. A test usually clones the doll or the pointer, moves time on with Step or
 * Advance, and then compares a pose, a state or the _fired log. The Play helper fills that log
 * through callbacks. xUnit creates a new instance for each test case, so the engine and the log
 * start fresh, and Dispose shuts the engine down.
 */
namespace Newel.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly List<string> _fired = [];

    /// <summary>
    /// The markers of blow are listed out of order, so the firing order has to come from their
    /// times: 0, 0.5 and 1. A move is added to the bone's rest position: hips rest at height 1, so
    /// a move of [2, 1, 0] puts them at (2, 2, 0).
    /// </summary>
    private readonly TestEngine _engine = new(
    [
        ("model", """
            type: FigureModel
            Bones:
              hips: {At: [0, 1, 0]}
              armR: {Parent: hips, At: [0.5, 0, 0], Pieces: [{Shape: Box, Size: [0.2, 0.2, 0.2], Position: [0.3, 0, 0]}]}
              armL: {Parent: hips, MirrorOf: armR}
            """),
        ("blow", """
            type: ClipTransition
            Fade: 0.5
            Clip: {Length: 1, Markers: {end: 1, start: 0, hit: 0.5}, Keys: {0: {hips.move: [2, 0, 0]}, 1: {hips.move: [2, 1, 0]}}}
            """),
        ("walk", """
            type: ClipTransition
            Clip: {Length: 0.1, Loop: true, Markers: {left: 0, right: 0.05}, Keys: {0: {hips.move: [0, 0, 4]}}}
            BlendFrom: {Loop: true}
            BlendParameter: Speed
            """),
        ("doll", "components: {Figure: {Model: model}, ClipPlayer: {}}"),
        ("pointer", """
            components:
              StateAnimator:
                Defaults: {Active: 1}
                AnyStateExits: [{To: Gone, When: Active, Is: 0}]
                Graph:
                  - {Name: Idle, Play: {Clip: {Loop: true}}, Exits: [{To: Tap, Trigger: Tap}]}
                  - {Name: Tap, Play: {Fade: 0, Clip: {Keys: {0: {self.scale: [2, 2, 2]}}}}, Exits: [{To: Idle, AtEnd: true}]}
                  - {Name: Gone, Play: {Clip: {}}}
            """),
    ]);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// At speed 20, a frame of 0.1 s covers 2 s and passes the whole 1 s clip at once. Frames of
    /// 1/60 s cover a third of a second each, so the clip ends within a few, and the rest of the
    /// 120 would show up any marker that fired twice.
    /// </summary>
    [Theory]
    [InlineData(120, 1.0 / 60)]
    [InlineData(1, 0.1)]
    public void Every_marker_fires_once_and_in_order_however_long_the_frame(int frames, double frameLength)
    {
        Play(Doll(), "blow").Speed = 20;

        _engine.Step(frames, frameLength);

        Assert.Equal(["start", "hit", "end", "ended"], _fired);
    }

    [Fact]
    public void A_frame_that_spans_several_laps_fires_the_markers_of_each()
    {
        // The frame covers 0.22 s of a 0.1 s lap: left falls at 0, 0.1 and 0.2, right at 0.05 and
        // 0.15. The next right, at 0.25, isn't reached.
        Play(Doll(), "walk").Speed = 2.2f;

        _engine.Step(1, 0.1);

        Assert.Equal(["left", "right", "left", "right", "left"], _fired);
    }

    [Fact]
    public void A_clip_left_from_a_callback_fires_nothing_more()
    {
        var player = Doll();
        var state = Play(player, "blow");
        state.Speed = 20;
        // The first frame covers 2 s, so end and ended are due in the same frame as hit, and must
        // not fire once the callback has changed clip. Walk is played without the helper, so its
        // own markers aren't logged.
        state.SetCallback("hit", () => player.Play(Assets.Load<ClipTransition>("walk")));

        _engine.Step(3, 0.1);

        Assert.Equal(["start"], _fired);
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_the_markers()
    {
        var player = Doll();
        Play(player, "blow");
        // This stops inside the 0.5 s fade and before hit at 0.5, so both a moving pose and a
        // pending marker are there to be held.
        _engine.Advance(0.3f);
        var held = Hips(player);

        player.Speed = 0;
        _engine.Advance(2);

        Assert.Equal(held, Hips(player));
        Assert.Equal(["start"], _fired);
    }

    [Fact]
    public void The_blend_follows_its_parameter_and_the_next_clip_fades_in_from_it()
    {
        var player = Doll();
        Play(player, "walk");
        // Half of the blend gives half of walk's move of 4 along Z, hence 2, with the hips at
        // their rest height of 1.
        player.Parameter("Speed").Value = 0.5f;
        _engine.Advance(1);
        Assert.Equal(new Vector3(0, 1, 2), Hips(player));

        Play(player, "blow");
        // This is 0.2 s into a 0.5 s fade. An even fade would give 40% of blow's X of 2, or 0.8;
        // the wide range only asks that the pose lies between the two clips.
        _engine.Advance(0.2f);
        Assert.InRange(Hips(player).X, 0.5f, 1.5f);
        _engine.Advance(2);

        Assert.Equal(new Vector3(2, 2, 0), Hips(player));
    }

    [Fact]
    public void A_mirrored_bone_takes_its_twins_pieces_into_the_one_mesh()
    {
        var mesh = Assets.Load<FigureModel>("model").Mesh;

        // The arm's box is centred at 0.5 + 0.3 = 0.8 and is 0.2 wide, so it spans 0.7 to 0.9,
        // with 0.01 spare for rounding. Vertices of bone 1 must lie on the positive side and the
        // others on the negative.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.InRange(v.Position.X * (v.Bone == 1 ? 1 : -1), 0.69f, 0.91f));
        Assert.Equal(0, mesh.Bounds.Center.X, 3);
    }

    [Fact]
    public void An_animator_follows_triggers_and_parameters_and_starts_afresh_when_reactivated()
    {
        var animator = Assets.Load<StateAnimator>("pointer").Clone();
        // Tap has no fade, so its scale of 2 applies in full. Its clip states no length; the
        // checks need it to be running still at 0.5 s and finished by 1.5 s, when AtEnd leads back
        // to Idle.
        animator.SetTrigger("Tap");
        _engine.Advance(0.5f);
        Assert.Equal(("Tap", 2), (animator.State?.Name, animator.Transform.LocalScale.X));

        _engine.Advance(1);
        Assert.Equal(("Idle", 1), (animator.State?.Name, animator.Transform.LocalScale.X));

        // This meets the exit that applies in any state, so Idle needs no exit of its own to Gone.
        animator.SetBool("Active", false);
        _engine.Step();
        Assert.Equal("Gone", animator.State?.Name);

        // Reaching Idle shows that Active went back to its default of 1 as well; had it stayed 0,
        // the exit to Gone would apply again.
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        _engine.Step();
        Assert.Equal("Idle", animator.State?.Name);
    }

    private static ClipPlayer Doll() => Assets.Load<ClipPlayer>("doll").Clone();

    private static Vector3 Hips(ClipPlayer player) => player.Get<Figure>()!.FindBone("hips")!.Position;

    /// <summary>
    /// Starts a transition and logs its markers and its end. The callbacks are attached after Play
    /// returns, so the tests that expect start rely on a marker at time 0 firing in a later step,
    /// not inside Play.
    /// </summary>
    private ClipState Play(ClipPlayer player, string transition)
    {
        var state = player.Play(Assets.Load<ClipTransition>(transition));
        state.Ended += () => _fired.Add("ended");
        foreach (var marker in state.Transition.Clip.Markers.Keys)
        {
            state.SetCallback(marker, () => _fired.Add(marker));
        }

        return state;
    }
}
