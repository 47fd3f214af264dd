/*
 * Checks which virtual camera the view follows and how it gets there. Tests place cameras along
 * the X axis with At, step the engine so that the brain picks one and blends to it, and read the
 * result as X, the brain's own position. ViewOf does the same for a group of two cameras.
 */
namespace Newel.Tests;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly BlendBrain _brain = new SceneObject("camera").Add<BlendBrain>();

    private float X => _brain.Transform.Position.X;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(BlendStyle.Cut, 8)]
    [InlineData(BlendStyle.EaseInOut, 4)]
    [InlineData(BlendStyle.EaseIn, 5)]
    [InlineData(BlendStyle.EaseOut, 3)]
    [InlineData(BlendStyle.HardIn, 1)]
    [InlineData(BlendStyle.HardOut, 7)]
    [InlineData(BlendStyle.Linear, 4)]
    [InlineData(BlendStyle.Custom, 2)]
    public void The_view_blends_to_a_higher_priority_even_while_time_is_stopped(BlendStyle style, float halfway)
    {
        FrameTime.Scale = 0;
        // Halfway values are shares of the 8 units between the cameras. Custom reads this curve,
        // which is at 0.25 by half time, hence 2; the style EaseIn is another shape and stands at
        // 5.
        _brain.DefaultBlend = new BlendRule { Style = style, Duration = 1, Curve = Curve.EaseIn };
        At(0, priority: 1);
        var next = At(8);
        _engine.Step();

        next.Priority = 2;
        _engine.Advance(0.5f);
        Assert.Equal(halfway, X, 2);

        _engine.Advance(0.6f);
        Assert.Equal((8, null), (X, _brain.ActiveBlend));
    }

    [Fact]
    public void An_interrupted_blend_goes_on_from_where_the_view_is()
    {
        At(0);
        _engine.Step();
        var second = At(8);
        _engine.Advance(0.5f);

        // Both cameras have priority 0 and the newer one won, so the view is near 4 by now.
        // Turning back must start there, not jump to 0 or 8.
        second.Enabled = false;
        _engine.Step();

        Assert.Equal(4, X, 0.05f);
    }

    [Fact]
    public void The_follow_offset_turns_with_the_targets_heading_but_not_its_lean()
    {
        var (hero, camera) = (new SceneObject("hero").Transform, At(0));
        (hero.Position, hero.EulerAngles) = (new Vector3(1, 2, 3), new Vector3(30, 90, 0));
        camera.Follow = camera.LookAt = hero;
        camera.Owner.Add<FollowComponent>().Damping = 1;

        _engine.Step();

        // A heading of 90 degrees faces +X, so 10 units behind the hero is X = 1 - 10 = -9. Had
        // the lean of 30 degrees counted, Y would not be 2. The first step lands there at once
        // despite the damping.
        Assert.Equal(0, Vector3.Distance(new Vector3(-9, 2, 3), _brain.Transform.Position), 3);
        Assert.Equal(1, _brain.Transform.Forward.X, 3);
    }

    [Fact]
    public void Groups_mix_their_members_or_choose_one_by_state_or_by_a_clear_view()
    {
        var wall = new SceneObject("wall").Add<SphereCollider>();
        wall.Transform.Position = new Vector3(1, 0, 0);
        var subject = new SceneObject("subject").Transform;

        // The weights follow the order of the children: (1 * 2 + 3 * -2) / 4 = -1.
        Assert.Equal(-1, ViewOf<MixingCamera>(group => group.Weights = [1, 3]));
        Assert.Equal(2, ViewOf<StateDrivenCamera>(group => group.State = "unknown"));
        Assert.Equal(-2, ViewOf<StateDrivenCamera>(group => group.State = "at -2"));
        Assert.Equal(2, ViewOf<ClearShotCamera>(group => group.Subject = subject));
        Assert.Equal(-2, ViewOf<ClearShotCamera>(group => (group.Subject, group.Obstacles) = (subject, LayerMask.All)));
    }

    private static PlainVirtualCamera At(float x, int priority = 0, Transform? parent = null) =>
        new SceneObject(FormattableString.Invariant($"at {x}"), parent).Add<PlainVirtualCamera>(
            camera => (camera.Priority, camera.Transform.Position) = (priority, new Vector3(x, 0, 0)));

    private float ViewOf<T>(Action<T> setUp)
        where T : CameraGroup, new()
    {
        var group = new SceneObject("group").Add(setUp);
        At(2, priority: 9, group.Transform);
        At(-2, priority: 5, group.Transform);
        // Outlasts the blend from the group before, which is still in the scene.
        _engine.Advance(1.1f);
        return X;
    }
}
