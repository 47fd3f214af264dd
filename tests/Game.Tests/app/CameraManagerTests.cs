/*
 * Checks camera transitions and shakes on a rig with one real camera and three managed ones, A, B
 * and C. The constructor steps the engine once, so that the rig is awake and A is live before a
 * test begins. GoTo starts a transition of one second whose callback adds the target's name to
 * _ended, which so records the callbacks that ran and their order. WidestSwing moves time on while
 * it measures, so the order of its calls matters. Each test has a new instance, and so a new
 * engine and an empty list.
 */
using DrumvaleTools.CameraManager.Scripts;

namespace Newel.Tests;

public sealed class CameraManagerTests : IDisposable
{
    /// <summary>
    /// A stands at the origin with B and C ten units to either side, so the x of the view tells
    /// which camera is live.
    /// </summary>
    private readonly TestEngine _engine = new([("rig", """
        objects:
          Main: {components: {Camera: {}, BlendBrain: {}, CameraManager: {}}}
          A: {components: {PlainVirtualCamera: {}, ManagedVirtualCamera: {setCurrentAtAwake: true}}}
          B: {position: [10, 0, 0], components: {PlainVirtualCamera: {}, ManagedVirtualCamera: {}}}
          C: {position: [-10, 0, 0], components: {PlainVirtualCamera: {}, ManagedVirtualCamera: {stayActivate: true}}}
        """)], "rig");

    private readonly List<string> _ended = [];

    public CameraManagerTests() => _engine.Step();

    private static CameraManager Manager => CameraManager.Instance!;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Only_the_last_of_overlapping_transitions_calls_back_and_one_to_the_live_camera_does_nothing()
    {
        // A is live already, so this adds nothing to _ended.
        GoTo("A");
        GoTo("B");
        _engine.Advance(0.5f);
        GoTo("C");
        // By now 1.4 s have passed since B was asked for, so its callback would have run had C not
        // replaced it. C itself needs 0.1 s more.
        _engine.Advance(0.9f);
        Assert.Empty(_ended);

        _engine.Advance(0.2f);

        Assert.Equal(["C"], _ended);
        Assert.Equal(-10, Manager.Transform.Position.X);
        Assert.False(Manager.GetManagedCamera("B")!.Owner.IsActive);
        _engine.AssertNoErrors();
    }

    [Fact]
    public void A_destroyed_camera_is_forgotten_so_the_next_transition_ends_at_once()
    {
        Manager.GetManagedCamera("A")!.Owner.Destroy();
        _engine.Step();

        GoTo("B");

        // With A gone there is nothing to blend from, so the callback runs inside GoTo, before any
        // further step.
        Assert.Equal(["B"], _ended);
        Assert.Null(Manager.GetManagedCamera("A"));
        Assert.Equal(["Unable to find camera A!"], _engine.Errors);
    }

    [Fact]
    public void Of_two_cameras_of_one_name_the_later_is_found_and_outlives_the_earlier()
    {
        var earlier = Manager.GetManagedCamera("B")!;
        var later = new SceneObject("B").Add<PlainVirtualCamera>().Owner.Add<ManagedVirtualCamera>();
        Assert.Same(later, Manager.GetManagedCamera("B"));

        // Both cameras share one name, so removing the earlier must not remove the entry that now
        // belongs to the later.
        earlier.Owner.Destroy();
        _engine.Step();

        Assert.Same(later, Manager.GetManagedCamera("B"));
    }

    [Fact]
    public void A_camera_made_live_from_the_callback_of_a_cut_stays_live()
    {
        Manager.GetManagedCamera("A")!.Owner.Destroy();
        _engine.Step();

        // A is gone, so this is a cut and its callback starts the move to C while Transition is
        // still running. What Transition does afterwards must not make B live again.
        Manager.GetManagedCamera("B")!.Transition(0.5f, () => GoTo("C"));
        _engine.Advance(1.1f);

        Assert.Equal("C", Manager.CurrentManagedCamera!.Name);
        Assert.Equal(["C"], _ended);
    }

    /// <summary>
    /// The blend is 1 s long and half over when the new length is asked for. Shorter accepts 0.1
    /// but leaves the length at 1 when asked for 0.8, which is more than the half second left;
    /// Longer ignores 0.1.
    /// </summary>
    [Theory]
    [InlineData(Transition.UpdateDurationTypes.Shorter, 0.1f, 0.1f)]
    [InlineData(Transition.UpdateDurationTypes.Shorter, 0.8f, 1)]
    [InlineData(Transition.UpdateDurationTypes.Longer, 0.1f, 1)]
    [InlineData(Transition.UpdateDurationTypes.Both, 3, 3)]
    public void A_running_blend_keeps_its_fraction_when_its_length_changes(
        Transition.UpdateDurationTypes type, float asked, float got)
    {
        // Ten units at speed 10 take 1 s, so the half second below brings the blend to its middle.
        // A new length of 3 must then show 1.5 elapsed.
        Manager.GetManagedCamera("B")!.TransitionBySpeed(speed: 10);
        _engine.Advance(0.5f);

        CameraManager.UpdateCurrentTransitionDuration(asked, type);

        Assert.Equal(got, Manager.BlendBrain.ActiveBlend!.Duration);
        Assert.Equal(got / 2, Manager.BlendBrain.ActiveBlend.Elapsed, 3);
    }

    [Theory]
    [InlineData(Shake.NoiseTypes.Sin)]
    [InlineData(Shake.NoiseTypes.Perlin)]
    public void A_timed_shake_dies_away_and_gives_the_view_back(Shake.NoiseTypes noise)
    {
        Shake.Create(Shake.SmoothTypes.EaseOut, noise, Vector3.UnitX, default, speed: 17, duration: 2).Play();

        // The two measurements cover 2.1 s in turn: the first takes in the strong part, the second
        // the weak tail and the end of the 2 s shake, after which the override must be gone.
        Assert.InRange(WidestSwing(1.5f), 0.2f, 1);
        Assert.InRange(WidestSwing(0.6f), 0, 0.08f);
        Assert.Null(Manager.Camera.ViewOverride);
    }

    [Fact]
    public void Stopping_a_shake_that_ends_within_the_fade_leaves_it_to_end_on_time()
    {
        var shake = Shake.Create(Shake.SmoothTypes.Constant, Shake.NoiseTypes.Sin, Vector3.UnitX, default, 17, 0.5f).Play();

        shake.Stop();
        _engine.Advance(0.55f);

        // The shake had 0.5 s to run when stopped, and the fade must not prolong it or change its
        // smoothing.
        Assert.Empty(CameraManager.Shakes);
        Assert.Equal(Shake.SmoothTypes.Constant, shake.smooth);
    }

    [Theory]
    [InlineData(false, 1.05f)]
    [InlineData(true, 0.02f)]
    public void A_looping_shake_ramps_up_and_holds_until_it_is_stopped(bool immediate, float secondsToEnd)
    {
        // No duration is given, so the shake runs until stopped. It may reach 0.32 at most in its
        // first 0.2 s and must come close to its full swing of 1 later.
        Manager.ShakePlay(Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Sin, Vector3.UnitX, default, speed: 17);
        Assert.InRange(WidestSwing(0.2f), 0, 0.32f);
        _engine.Advance(3);
        Assert.InRange(WidestSwing(0.5f), 0.95f, 1);

        Manager.ShakeStopAll(immediate);
        _engine.Advance(secondsToEnd);

        Assert.Empty(CameraManager.Shakes);
    }

    private void GoTo(string name) => Manager.GetManagedCamera(name)!.Transition(1, () => _ended.Add(name));

    /// <summary>
    /// Counts 60 steps to a second, so 0.5 makes 30, and Max steps the engine once for each. The
    /// length is the shake alone only while the live camera stands at the origin, as A does. Under
    /// a sixtieth of a second there are no steps, and Max throws.
    /// </summary>
    private float WidestSwing(float seconds) => Enumerable.Range(0, (int)(seconds * 60)).Max(_ =>
    {
        _engine.Step();
        return Manager.Camera.WorldToView.Translation.Length();
    });
}
