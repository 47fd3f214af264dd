/*
 * Checks rigid bodies, triggers, rays and overlaps against simple shapes in a test engine. Floor
 * and Shape build the colliders, ContactRecorder writes down what they touch, and Walker drives
 * kinematic bodies. Tests set the scene first, let time pass with Advance or Step, and then
 * compare positions or contact histories; the ray and overlap queries ask PhysicsWorld directly.
 * Dispose also fails a test whose engine has reported errors.
 */
namespace Newel.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// With all bits set, the mask takes in every layer.
    /// </summary>
    private const int Everything = -1;

    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        _engine.AssertNoErrors();
        _engine.Dispose();
    }

    /// <summary>
    /// The floor's top lies at y = 0, and the rotation lays the capsule on its side, so all three
    /// shapes rest with their centre at 0.5. At speed 90 a physics step of 0.02 s covers 1.8 units,
    /// more than the floor's thickness of 1, so the fall must not skip over it.
    /// </summary>
    [Theory]
    [InlineData("sphere", "mesh", 0)]
    [InlineData("capsule", "mesh", 0)]
    [InlineData("box", "mesh", 0)]
    [InlineData("sphere", "box", 0)]
    [InlineData("box", "box", 0)]
    [InlineData("sphere", "mesh", 90)]
    public void A_dropped_body_comes_to_rest_on_the_floor(string shape, string floor, float speed)
    {
        Floor(floor);
        var body = Shape(shape, new Vector3(0, 3, 0)).Owner.Add<RigidBody>();
        var recorder = body.Owner.Add<ContactRecorder>();
        body.Rotation = Rotations.Euler(0, 20, 90);
        body.Velocity = new Vector3(0, -speed, 0);

        _engine.Advance(4);

        Assert.Equal(0.5f, body.Position.Y, 0.03f);
        Assert.False(body.IsAwake);
        // A bounce may add earlier pairs of entries; the last must be a start, since the body
        // still lies on the floor.
        Assert.Equal("+floor", recorder.Heard[^1]);
        Assert.Equal(0, recorder.FirstCollision!.Value.Point.Y, 0.03f);
        Assert.Equal(1, recorder.FirstCollision.Value.Normal.Y, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sleeping_body_falls_when_its_floor_is_taken_away(bool isMoved)
    {
        var floor = Floor("mesh");
        var body = Shape("sphere", new Vector3(0, 0.5f, 0)).Owner.Add<RigidBody>();
        _engine.Advance(2);

        // One case leaves the floor enabled and moves it by 100, well past its half width of 30;
        // the other disables it where it is. Either must wake the body, which has slept through
        // the wait above.
        floor.Enabled = isMoved;
        floor.Transform.Position += isMoved ? new Vector3(100, 0, 0) : Vector3.Zero;
        _engine.Advance(1);

        Assert.True(body.Position.Y < -5);
    }

    [Fact]
    public void A_moving_ball_knocks_a_sleeping_one_away()
    {
        Floor("mesh");
        var sleeper = Shape("sphere", new Vector3(0, 0.5f, 0)).Owner.Add<RigidBody>();
        _engine.Advance(2);

        // The balls have a radius of 0.5, so a gap of 1 unit closes in about 0.125 s, and the rest
        // of the 0.8 s is left for the sleeper to roll.
        Shape("sphere", new Vector3(-2, 0.5f, 0)).Owner.Add<RigidBody>().Velocity = new Vector3(8, 0, 0);
        _engine.Advance(0.8f);

        Assert.True(sleeper.Position.X > 0.5f);
    }

    /// <summary>
    /// With mass 2 and a physics step of 0.02 s, a push of 10 gives 10 / 2 × 0.02 = 0.1 as a force,
    /// 10 × 0.02 = 0.2 as an acceleration, 10 / 2 = 5 as an impulse and 10 as a velocity change.
    /// The force must act for one physics step, not for all the frames stepped here.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5)]
    [InlineData(ForceMode.VelocityChange, 10)]
    public void A_push_changes_the_velocity_as_its_mode_says(ForceMode mode, float speed)
    {
        var body = new SceneObject().Add<RigidBody>(it => (it.Mass, it.UseGravity) = (2, false));

        body.AddForce(new Vector3(10, 0, 0), mode);
        _engine.Step(3);

        Assert.Equal(speed, body.Velocity.X, 1e-4f);
        Assert.True(body.Position.X > 0);
    }

    [Fact]
    public void A_kinematic_body_is_shown_moving_evenly_and_can_be_placed_at_once()
    {
        var body = new SceneObject().Add<RigidBody>(it => it.IsKinematic = true);
        var walker = body.Owner.Add<Walker>();
        _engine.Step(5);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = body.Transform.Position.X;
            _engine.Step();
            // The walker moves the body once per physics step, yet the transform must advance by
            // the same length each frame, so what is shown has to be smoothed between steps.
            Assert.Equal(walker.Speed * TestEngine.FrameLength, body.Transform.Position.X - before, 1e-3f);
        }

        body.Position = new Vector3(100, 0, 0);
        _engine.Step();

        // The tolerance leaves room for one more physics step of the walker, 5 × 0.02 = 0.1.
        // Gliding over from the old place would fall far short.
        Assert.Equal(100, body.Transform.Position.X, 0.11f);
    }

    /// <summary>
    /// At 400 units a second a physics step covers 8 units, which carries the bullet from its start
    /// right past the target at 3. The contact must therefore be found along the way and not just
    /// at the places where the bullet stops.
    /// </summary>
    [Theory]
    [InlineData("sphere", 5, false)]
    [InlineData("capsule", 5, false)]
    [InlineData("box", 5, false)]
    [InlineData("mesh", 5, false)]
    [InlineData("capsule", 400, false)]
    [InlineData("box", 5, true)]
    [InlineData("capsule", 400, true)]
    public void A_trigger_passing_through_a_collider_enters_and_leaves_once_at_any_speed(
        string target, float speed, bool onKinematicBody)
    {
        var struck = Shape(target, new Vector3(3, 0, 0)).Owner.Add<ContactRecorder>();
        var bullet = Shape("sphere", Vector3.Zero, trigger: true).Owner.Add<ContactRecorder>();
        if (onKinematicBody)
        {
            bullet.Owner.Add<RigidBody>(body => body.IsKinematic = true);
            bullet.Owner.Add<Walker>(walker => walker.Speed = speed);
        }

        for (var frame = 0; frame < 90; frame++)
        {
            _engine.Step();
            // Without a body the bullet is moved through its transform, between frames, and not by
            // the physics step.
            if (!onKinematicBody)
                bullet.Transform.Position += Vector3.UnitX * speed * TestEngine.FrameLength;
        }

        Assert.Equal([$"+{target}", $"-{target}"], bullet.Heard);
        Assert.Equal(["+sphere", "-sphere"], struck.Heard);
    }

    [Fact]
    public void A_trigger_put_away_by_its_first_contact_has_no_second_and_starts_afresh_when_reused()
    {
        Shape("box", Vector3.Zero);
        Shape("capsule", Vector3.Zero);
        var bullet = Shape("sphere", Vector3.Zero, trigger: true).Owner.Add<ContactRecorder>();
        bullet.Entered = () => bullet.Owner.SetActive(false);

        _engine.Step(5);
        bullet.Owner.SetActive(true);
        _engine.Step(5);

        // Switching off in the first contact must suppress both the capsule's entry and the
        // leaving of the box; switching on again forgets the old contact, so the box is entered
        // anew.
        Assert.Equal(["+box", "+box"], bullet.Heard);
    }

    [Fact]
    public void Layers_that_refuse_each_other_do_not_touch()
    {
        Shape("box", Vector3.Zero).Owner.Layer = 9;
        Shape("capsule", Vector3.Zero).Owner.Layer = 10;
        var enemySeeker = Shape("sphere", Vector3.Zero, trigger: true).Owner.Add<ContactRecorder>();
        enemySeeker.Owner.Layer = 12;

        _engine.Step(5);

        // Layer 12 meets layer 10 but not layer 9, so the box at the same place stays unheard.
        Assert.Equal(["+capsule"], enemySeeker.Heard);
    }

    [Theory]
    [InlineData("sphere", 1)]
    [InlineData("capsule", 2)]
    [InlineData("box", 1)]
    [InlineData("mesh", 1)]
    public void A_ray_meets_the_nearest_surface_of_a_collider_that_has_just_moved(string shape, float top)
    {
        Shape(shape, new Vector3(5, -6, 0));
        var collider = Shape(shape, Vector3.Zero);
        _engine.Step(2);
        // No step follows the move, so the ray must see the new place and scale by itself.
        // Doubling puts the sphere's top at 2 × 0.5 = 1 and the capsule's at 2 × 1 = 2.
        collider.Transform.Position = new Vector3(5, 0, 0);
        collider.Transform.LocalScale = new Vector3(2);
        var origin = new Vector3(5, 10, 0);

        Assert.True(PhysicsWorld.CastRay(origin, -Vector3.UnitY, 50, Everything, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(top, hit.Point.Y, 0.01f);
        Assert.Equal(1, hit.Normal.Y, 0.01f);
        // The surface is 9 units away, or 8 for the capsule, so a ray of 7 ends short of it. The
        // next mask holds layer 8 alone, where neither collider is.
        Assert.False(PhysicsWorld.CastRay(origin, -Vector3.UnitY, 7, Everything, out _));
        Assert.False(PhysicsWorld.CastRay(origin, -Vector3.UnitY, 50, 1 << 8, out _));
    }

    [Fact]
    public void An_overlap_heeds_the_buffer_the_trigger_option_and_disabled_colliders()
    {
        var box = Shape("box", new Vector3(1.4f, 0, 0));
        Shape("sphere", Vector3.Zero, trigger: true);
        Shape("capsule", Vector3.Zero).Enabled = false;
        // Its centre is about 1.70 away, more than the two radii of 1 + 0.5, though the bounding
        // boxes overlap. The box does count, as its near face is at 1.4 - 0.5 = 0.9.
        Shape("sphere", new Vector3(1.2f, 1.2f, 0));
        var buffer = new Collider[4];

        Assert.Equal(2, PhysicsWorld.OverlapSphere(Vector3.Zero, 1, buffer, Everything));
        Assert.Equal(1, PhysicsWorld.OverlapSphere(Vector3.Zero, 1, buffer.AsSpan(0, 1), Everything));
        Assert.Equal(1, PhysicsWorld.OverlapSphere(Vector3.Zero, 1, buffer, Everything, hitTriggers: false));
        Assert.Same(box, buffer[0]);
    }

    /// <summary>
    /// At 0.9 apart in x they touch despite 50 units of depth between them; at 1.1 they part
    /// although the depth is equal.
    /// </summary>
    [Fact]
    public void Flat_colliders_touch_whatever_their_depth()
    {
        var first = new SceneObject("first").Add<FlatCollider>().Owner.Add<ContactRecorder>();
        var second = new SceneObject("second").Add<FlatCollider>();
        second.Transform.Position = new Vector3(0.9f, 0, 50);
        _engine.Step(5);
        second.Transform.Position = new Vector3(1.1f, 0, 0);
        _engine.Step(5);

        Assert.Equal(["+second", "-second"], first.Heard);
    }

    /// <summary>
    /// Ragdoll tests use this too. A unit shape scaled to a height of 1 and centred at -0.5 has its
    /// top at y = 0, which the expected heights rely on.
    /// </summary>
    internal static Collider Floor(string shape)
    {
        var floor = Shape(shape, new Vector3(0, -0.5f, 0));
        floor.Owner.Name = "floor";
        floor.Owner.Layer = 8;
        floor.Transform.LocalScale = new Vector3(60, 1, 60);
        return floor;
    }

    private static Collider Shape(string shape, Vector3 position, bool trigger = false)
    {
        var owner = new SceneObject(shape);
        owner.Transform.Position = position;
        // Any other name gives a mesh made of one box. Engine.Shape is written out because plain
        // Shape means this method here.
        Collider collider = shape switch
        {
            "sphere" => owner.Add<SphereCollider>(),
            "capsule" => owner.Add<CapsuleCollider>(),
            "box" => owner.Add<BoxCollider>(),
            _ => owner.Add<MeshCollider>(it => it.Mesh = new Mesh { Pieces = [new() { Shape = Engine.Shape.Box }] }),
        };
        collider.IsTrigger = trigger;
        return collider;
    }

    private sealed class Walker : Component
    {
        public float Speed = 5;

        protected override void OnPhysicsStep()
        {
            var body = Get<RigidBody>()!;
            // Speed is in units per second, so it is scaled by the physics step and not by the
            // frame. The object must also hold a RigidBody.
            body.MoveTo(body.Position + Vector3.UnitX * Speed * FrameTime.PhysicsStep);
        }
    }
}
