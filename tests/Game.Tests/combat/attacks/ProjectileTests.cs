/*
 * Throws projectiles built from short inline templates at practice dummies and checks where they
 * fly, what they aim at and when they end. A test first creates its engine through RangeFor, which
 * registers the template under the name "shot"; Dummy and Throw load their assets afterwards, so
 * they depend on that engine being alive. Throw then sends the template through a Thrower and
 * returns the live projectile, which the test follows while it advances the engine. Two tests
 * stand apart: the spread is checked as plain vector arithmetic with no engine, and the last one
 * runs a whole sample scene.
 */
using Gameplay.Combat;
using Gameplay.Combat.Samples;

namespace Newel.Tests;

/// <summary>The flight of the projectile kinds that need no stair.</summary>
public sealed class ProjectileTests
{
    private const string Homing = "_balisticCurves: [[[0, 0], [0.5, 1], [1, 0]]], _amountInterval: [0.2, 0.2], _speedCurve: 1";

    [Theory]
    [InlineData("Bullet")]
    [InlineData("VisualProjectile")]
    public void A_straight_shot_flies_at_its_speed_and_each_throw_has_a_whole_lifetime(string kind)
    {
        using var engine = RangeFor($"{kind}: {{}}");
        // The direction has length 2, yet 3 seconds bring the shot to Z 30, which is 10 a second:
        // the direction's length must not scale the speed.
        var shot = Throw(new Vector3(0, 0, 2));
        engine.Advance(3);
        Assert.Equal(30, shot.GetPosition().Z, 0.4f);

        shot.Destroy();
        // The destroyed shot comes back from the pool as the same object, although Throw makes a
        // new Thrower. It must then live about 5 seconds from this throw (active at 4.9, gone at
        // 5.1), with the 3 seconds of its first flight not counted.
        Assert.Same(shot, Throw(Vector3.UnitX));
        engine.Advance(4.9f);
        Assert.True(shot.Owner.IsActive);
        engine.Advance(0.2f);
        Assert.False(shot.Owner.IsActive);
    }

    [Theory]
    [InlineData(new[] { 10f, 30, 17 }, 17)]
    [InlineData(new[] { 10f, 40, 30 }, 40)]
    [InlineData(new[] { 10f, -17 }, 0)]
    public void Auto_aim_prefers_an_enemy_ahead_in_its_band_and_forgets_it_when_it_dies(float[] distances, float chosen)
    {
        using var engine = RangeFor($"RigidBody: {{IsKinematic: true}}, AutoAimProjectile: {{{Homing}}}");
        var dummies = distances.Select(distance => Dummy(new Vector3(0, 0, distance))).ToArray();

        var shot = (AutoAimProjectile)Throw(Vector3.UnitZ);
        // With no target the position falls back to 0, where no dummy stands, so 0 means that
        // nothing was chosen. A dummy at 10 is passed over in each case, and so is one behind at
        // -17. Distance alone does not settle the rest: 17 wins over 30, but 40 does too.
        Assert.Equal(chosen, shot.Target?.Position.Z ?? 0);

        Array.ForEach(dummies, Kill);
        Assert.Null(shot.Target);
    }

    [Fact]
    public void A_curved_shot_swerves_and_still_reaches_its_target()
    {
        using var engine = RangeFor($"RigidBody: {{IsKinematic: true}}, CurvedProjectile: {{{Homing}}}");
        var target = Dummy(new Vector3(0, 3, 15)).Transform;

        var shot = Throw(Vector3.UnitZ, target);

        // Thrower and target both lie at X 0, so any sideways distance can come only from the
        // curve. The swerve has to be seen first, and then the arrival.
        engine.StepUntil(() => MathF.Abs(shot.GetPosition().X) > 1, withinSeconds: 1);
        engine.StepUntil(() => Vector3.Distance(shot.GetPosition(), target.Position) < 1, withinSeconds: 2);
    }

    [Fact]
    public void A_fast_steering_shot_whose_target_dies_ends_where_that_stood()
    {
        using var engine = RangeFor("SmoothAimProjectile: {_baseSpeed: 40, _smoothing: 0.25, _gradullayIncreaseSmoothing: true}");
        var dummy = Dummy(new Vector3(12.3f, 0, 0));
        var shot = Throw(Vector3.UnitZ, dummy.Transform);
        Kill(dummy);
        // The final check measures against the dead dummy's transform, so its body is made
        // kinematic to keep physics from moving it.
        dummy.Get<RigidBody>()!.IsKinematic = true;

        var last = Vector3.Zero;
        engine.StepUntil(
            () =>
            {
                // The position is recorded only while the shot is active, which leaves the last
                // place seen before it ended. At speed 40 the straight way of 12.3 takes about
                // 0.31 seconds, so the limit of 0.6 leaves room for the turn from Z to X.
                last = shot.Owner.IsActive ? shot.GetPosition() : last;
                return !shot.Owner.IsActive;
            },
            withinSeconds: 0.6f);

        Assert.True(Vector3.Distance(last, dummy.Transform.Position) < 1);
    }

    /// <summary>
    /// The plain speed is 10. The curve case is read at 1 second of its 2, so at 0.5, where the
    /// curve gives 3, and 10 * 3 = 30.
    /// </summary>
    [Theory]
    [InlineData("Mode: None", 10)]
    [InlineData("Mode: Linear, PercentIncrease: 0.02", 20)]
    [InlineData("Mode: Curve, Curve: [[0, 0], [0.5, 3], [1, 0]], MaxLifetimeEvaluation: 2", 30)]
    public void A_steering_shot_varies_its_speed_as_authored(string variation, float speedAfterASecond)
    {
        using var engine = RangeFor($"SmoothAimProjectile: {{_speedVariation: {{{variation}}}}}");
        var shot = Throw(Vector3.UnitZ, Dummy(new Vector3(0, 0, 99)).Transform);

        engine.Advance(1);

        Assert.Equal(speedAfterASecond, shot.Velocity.Z, 1f);
    }

    [Fact]
    public void A_fixed_spread_tilts_a_shot_to_its_own_right()
    {
        // For a shot along +X with Y up, right is -Z. An offset of 1 therefore gives (1, 0, -1), a
        // tilt of 45 degrees, and not a push along the world's X.
        var direction = new Spread { SpreadOffset = Vector3.UnitX }.GetDirection(Vector3.UnitX);

        Assert.Equal(0, Vector3.Distance(new Vector3(1, 0, -1).Normalized(), direction), 1e-4f);
    }

    [Fact]
    public void A_beam_lingers_for_a_second_and_then_fades()
    {
        using var engine = RangeFor("LineRenderer: {}, LaserBeamProjectile: {_beamRenderer: $.}");
        var beam = Throw(Vector3.UnitZ).Get<LineRenderer>()!;

        engine.Advance(0.95f);
        Assert.Equal(1, beam.Material.BaseColor.A);
        engine.Advance(0.35f);
        Assert.Equal(0, beam.Material.BaseColor.A);
    }

    [Fact]
    public void Every_lane_of_the_sample_range_hits_its_target()
    {
        using var engine = new TestEngine(firstScene: "samples/combat");
        engine.Step();
        var unhurt = Stage.FindAll<SampleDummy>().ToList();
        Assert.NotEmpty(unhurt);

        // RemoveAll both strikes off the dummies hurt so far and reports a change, so the
        // condition holds in the step that empties the list. A list empty from the start would
        // never satisfy it, hence the check before.
        engine.StepUntil(
            () => unhurt.RemoveAll(dummy => dummy.Hp.Value < dummy.Hp.Max) > 0 && unhurt.Count == 0,
            withinSeconds: 3);
        engine.Advance(10);

        engine.AssertNoErrors();
    }

    /// <summary>
    /// The updater is added only after the engine exists, because scene objects need a running
    /// engine to belong to.
    /// </summary>
    private static TestEngine RangeFor(string components)
    {
        var engine = new TestEngine([("shot", $"components: {{PoolableObject: {{}}, {components}}}")]);
        new SceneObject().Add<EntityUpdater>();
        return engine;
    }

    private static SampleDummy Dummy(Vector3 position)
    {
        var dummy = Assets.Load<SceneObject>("samples/combat/dummy").Clone();
        dummy.Transform.Position = position;
        return dummy.Get<SampleDummy>()!;
    }

    /// <summary>
    /// Goes through the normal damage path instead of writing to Hp, so whatever listens for a
    /// death is told, such as a shot that has to drop its target.
    /// </summary>
    private static void Kill(SampleDummy dummy) =>
        Battlefield.ProcessDamage(new DamageEvent { Damage = new Damage { Value = 999 }, HitEntity = dummy.Get<IDamageable>() });

    /// <summary>
    /// The projectile is picked up from the Thrown event, which must be raised before Shoot
    /// returns; otherwise the result would be null.
    /// </summary>
    private static BaseProjectile Throw(Vector3 direction, Transform? target = null)
    {
        IProjectile? thrown = null;
        var thrower = new Thrower(Assets.Load<SceneObject>("shot").Get<IProjectile>()!, owner: null);
        thrower.Thrown += projectile => thrown = projectile;
        thrower.Shoot(new ProjectileAttackInfo(), default, Vector3.Zero, direction, target);
        return (BaseProjectile)thrown!;
    }
}
