/*
 * Fires attacks from small assets and from the game's own skills, then checks positions, damage,
 * errors and pool counts. The constructor first holds the hero still; a test then loads settings,
 * calls Hit or plays a view, and advances the clock to a moment between two expected events.
 * Settings are loaded assets that a test may change after the attack has begun, which is how it
 * shows what an attack under way has taken over.
 */
using DrumvaleTools.Core.Pooler;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>The attack kinds, their targeting and their feedback, run directly on the real hero.</summary>
public sealed class AttackDefinitionTests : IDisposable
{
    /// <summary>
    /// Without speed a dart stays where it was fired, so its height tells its offset, and its life
    /// of 9 s outlasts the volleys that are counted.
    /// </summary>
    private const string Dart = """
        base: skills/parts/harmful
        components:
          Bullet: {_baseSpeed: 0, _lifeTime: 9}
          DamageEventAction: {}
        """;

    /// <summary>
    /// Three shots of two darts, half a second apart: 2 darts at once, 4 after 0.5 s and 6 after 1
    /// s.
    /// </summary>
    private const string Volley = """
        type: ProjectileAttackSettings
        Infos:
          - AttackOrigin: Root
            Damage: {Value: 1}
            ProjectileTemplate: dart
            ShotCount: 3
            CountPerShot: 2
            FireRate: 2
            Origin: {Mode: FromGivenOffset, Offsets: [[0, 1, 0], [0, 2, 0]]}
        """;

    private const string Strikes = """
        type: MultiStrikeAttackSettings
        Infos: [{Damage: {Value: 1}, Targeting: {Mode: Closest, Count: 3}, DelayBetweenStrike: 0.5}]
        """;

    /// <summary>
    /// Names no length for its delay; the hazard test places that between 1 and 3 s.
    /// </summary>
    private const string Snare = """
        layer: 13
        components:
          PoolableObject: {}
          SphereCollider: {IsTrigger: true}
          GenericTrigger: {}
          DestroyOnReachingPlayer: {_trigger: $., _useDelay: true}
        """;

    private readonly TestGame _game =
        TestGame.InRehearsal(("dart", Dart), ("volley", Volley), ("strikes", Strikes), ("snare", Snare));

    public AttackDefinitionTests()
    {
        // Held still, so that heights above the hero stay what they are.
        Staging.Hero.Brain.SetActive(false);
        Staging.Hero.Mover.Move(false);
        _game.Step(3);
    }

    private static PlayerCombatAgent Hero => Staging.Hero.Combat;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Closest sorts by signed height, so -4 comes before 1.5, and a count above the number of
    /// enemies gives them all. The range of 2 to 5 is measured by distance, so -4 is inside while
    /// 1.5 and 5.5 are not. All and AllInRange keep the order of spawning. The manual heights
    /// ignore the count. A sequence of 3 steps by (5 - 2) / 2 = 1.5, and a sequence of 1 gives the
    /// lower end. The random rows depend on a repeatable random sequence.
    /// </summary>
    [Theory]
    [InlineData(Targeting.TargetMode.Closest, 2, new[] { -4f, 1.5f })]
    [InlineData(Targeting.TargetMode.Closest, 9, new[] { -4f, 1.5f, 3, 4.9f, 5.5f })]
    [InlineData(Targeting.TargetMode.ClosestInRange, 2, new[] { -4f, 3 })]
    [InlineData(Targeting.TargetMode.AllInRange, 0, new[] { 4.9f, 3, -4 })]
    [InlineData(Targeting.TargetMode.All, 0, new[] { 4.9f, 1.5f, 3, -4, 5.5f })]
    [InlineData(Targeting.TargetMode.Random, 3, new[] { 4.9f, 1.5f, 5.5f })]
    [InlineData(Targeting.TargetMode.RandomInRange, 2, new[] { 4.9f, 3 })]
    [InlineData(Targeting.TargetMode.ManualNoTarget, 7, new[] { 2f, 4 })]
    [InlineData(Targeting.TargetMode.SequenceNoTargetInRange, 3, new[] { 2, 3.5f, 5 })]
    [InlineData(Targeting.TargetMode.SequenceNoTargetInRange, 1, new[] { 2f })]
    [InlineData(Targeting.TargetMode.RandomNoTargetInRange, 3, new[] { 2.002f, 2.563f, 4.875f })]
    [InlineData(Targeting.TargetMode.BaseTarget, 3, new float[0])]
    public void Targeting_chooses_by_height(Targeting.TargetMode mode, int count, float[] expected)
    {
        foreach (var height in new[] { 4.9f, 1.5f, 3, -4, 5.5f })
            Staging.Spawn(EnemyArchetype.BaseT1, height);
        var targeting = new Targeting { Mode = mode, Count = count, RangeInterval = new(2, 5), ManualHeigths = [2, 4] };

        var heights = targeting.GetPositions(Hero.Position).Select(position => position.Y - Hero.Position.Y);

        Assert.Equal(expected, heights, (a, b) => MathF.Abs(a - b) < 0.002f);
    }

    [Fact]
    public void A_volley_keeps_its_own_damage_and_takes_its_offsets_in_turn()
    {
        var volley = Assets.Load<RootAttackSettings>("volley");
        volley.SetDamageFactor(7);
        volley.Hit(Hero, [null]);
        // Changed while two shots are still to come. All six darts must carry 7, so the volley
        // takes its damage when it is fired.
        volley.SetDamageFactor(100);

        _game.Advance(0.4f);
        Assert.Equal(2, Stage.FindAll<Bullet>().Count());
        _game.Advance(2);

        var darts = Stage.FindAll<Bullet>();
        // The offset changes per shot, not per dart: shots one and three use height 1, shot two
        // height 2, which makes four and two.
        Assert.Equal([1, 1, 1, 1, 2, 2], darts.Select(dart => MathF.Round(dart.GetPosition().Y - Hero.Position.Y)).Order());
        Assert.All(darts, dart => Assert.Equal(7, dart.Get<DamageEventAction>()!.Damage.Value));
    }

    [Fact]
    public void A_shooter_who_dies_stops_its_volley()
    {
        var shooter = Staging.Spawn(EnemyArchetype.DistanceT1, 6);
        Assets.Load<RootAttackSettings>("volley").Hit(shooter.Combat, [null]);

        shooter.InflictDeadlyDamage(CombatContext.InCombat);
        _game.Advance(2);

        Assert.Equal(2, Stage.FindAll<Bullet>().Count());
        // The first two darts stay in flight; the rest of the volley is dropped with a single
        // report, not one per missing shot.
        Assert.StartsWith("actor has become invalid during shooting", Assert.Single(_game.Errors));
    }

    [Fact]
    public void Delayed_strikes_keep_their_own_damage_and_end_with_the_striker()
    {
        var enemies = new[] { 7, 8, 9 }.Select(height => Staging.Spawn(EnemyArchetype.TankT1, height).Combat.Hp).ToArray();
        var strikes = Assets.Load<RootAttackSettings>("strikes");
        strikes.SetDamageFactor(3);
        strikes.Hit(Hero, [null]);
        strikes.SetDamageFactor(50);

        // Strikes fall at 0 and 0.5 s, so two of the three are done when the hero dies. The third
        // enemy must stay unhurt, and the others lose 1 × 3, not the 50 set later.
        _game.Advance(0.7f);
        Staging.KillHero();
        _game.Advance(2);

        Assert.Equal([3, 3, 0], enemies.Select(hp => MathF.Round(hp.Max - hp.Value)));
    }

    [Fact]
    public void Volleys_and_spawns_still_under_way_go_quietly_with_their_level()
    {
        var volley = Assets.Load<ProjectileAttackSettings>("volley");
        // The two intervals become 5 s, since a rate of 0.2 is one shot in 5 s. Both attacks are
        // therefore unfinished when the level is reloaded.
        var fire = (SpawnAttackSettings)SkillType.Fire.ToSettings().Attack!;
        (volley.GetInfo().FireRate, fire.GetInfo().DelayBetweenSpawns) = (0.2f, 5);
        volley.Hit(Hero, [null]);
        fire.Hit(Hero, [null]);

        SequenceProvider.ReloadLevelSequence().Start();
        // Long enough for the steps due at 5 and 10 s, which must neither create anything in the
        // new level nor report an error.
        _game.Advance(12);

        Assert.Empty(Stage.FindAll<DamageEventAction>());
        _game.AssertNoErrors();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_hazard_on_a_delay_is_only_removed_by_the_hero_once_that_has_passed(float age, bool stays)
    {
        // Ages far from the hero, so that contact begins only with the move below.
        var hazard = ObjectPool.GetAt(Assets.Load<SceneObject>("snare"), new Vector3(50), Quaternion.Identity)!;
        _game.Advance(age);

        hazard.Transform.Position = Hero.Center;
        _game.Step(5);

        Assert.Equal(stays, hazard.IsActive);
    }

    [Fact]
    public void Feedback_that_is_authored_wrongly_is_reported_and_still_returns_to_its_pool()
    {
        // Holds two mistakes: a release by delay with no time given, and a parent asked of an
        // origin that is a mere point. Both are reported, and the effect still leaves use within
        // two frames.
        var (view, pool) = ViewWith(new() { Mode = LifetimeInfo.ReleaseMode.Delay });
        view.Start.Fx.Position.Parent = true;

        view.PlayAtStart(Hero, new SimpleOrigin(Vector3.Zero, Vector3.UnitZ), "");
        _game.Step(2);

        Assert.Equal(["try to parent, but origin is not transform based", "your trail lifetime is 0"], _game.Errors);
        Assert.Equal(0, pool.AmountInUse);
    }

    [Fact]
    public void A_buff_played_twice_does_not_stack_and_ends_with_the_first()
    {
        var fury = (PowerupAttackSettings)SkillType.Fury.ToSettings().Attack!;
        fury.Hit(Hero, [null]);
        _game.Advance(2);
        fury.Hit(Hero, [null]);
        // The second hit leaves the speed at the value of a single buff.
        Assert.Equal(fury.GetInfo(7).Value, Hero.AttackSpeed.Value);

        // Ends 0.1 s after the first buff's duration. Had the second hit renewed the buff, it
        // would last 1.9 s longer.
        _game.Advance(fury.GetInfo(-3).Duration - 1.9f);

        Assert.Equal(1, Hero.AttackSpeed.Value);
    }

    [Fact]
    public void A_blow_without_a_target_is_reported_and_skipped()
    {
        var blow = Assets.Load<RootAttackSettings>("skills/basic/goblin");

        // An empty list and a list holding null are both taken as having no target, and each gives
        // its own report.
        blow.Hit(Hero, []);
        blow.Hit(Hero, [null]);

        Assert.Equal([$"{blow} needs target to process ", $"{blow} needs target to process "], _game.Errors);
    }

    [Fact]
    public void Effects_that_wait_for_the_end_stop_there_and_return_after_their_delay()
    {
        var (view, pool) = ViewWith(
            new() { Mode = LifetimeInfo.ReleaseMode.EndEvent, StopEffectBeforeRelease = true, DelayAfterStop = 0.5f });
        var origin = Hero.GetDefaultAttackOrigin();
        view.PlayAtStart(Hero, origin, "");
        view.PlayAtStart(Hero, origin, "");
        // A hit neither releases these effects nor adds one, so two remain in use until the end
        // event.
        view.PlayOnHit(Hero, origin, "");
        _game.Advance(1);

        // One end event stops both effects. They are still in use after 0.4 s and back after 0.6
        // s, on either side of the delay of 0.5 s.
        view.PlayAtEnd(Hero, origin, "");
        _game.Advance(0.4f);
        Assert.Equal(2, pool.AmountInUse);
        _game.Advance(0.2f);
        Assert.Equal(0, pool.AmountInUse);
    }

    [Fact]
    public void A_waiting_release_leaves_alone_an_effect_that_has_been_handed_out_again()
    {
        var (view, pool) = ViewWith(new() { Mode = LifetimeInfo.ReleaseMode.HitEvent });
        var origin = new SimpleOrigin(new Vector3(50, 0, 0), Vector3.UnitX);
        view.PlayAtStart(Hero, origin, "");
        var effect = Stage.FindAll<ParticleSystem>().Single(system => system.Transform.Position.X > 49);
        // The offset of one unit along Z is turned into the direction of the origin, here X, so
        // the effect stands at 51.
        Assert.Equal(51, effect.Transform.Position.X, 1e-4f);
        // Returns the effect behind the view's back and takes it out again. The view's release on
        // hit then belongs to an earlier use and must not switch off the new one.
        ObjectPool.Release(effect.Owner);
        Assert.Same(effect.Owner, pool.Get());

        view.PlayOnHit(Hero, origin, "");

        Assert.True(effect.Owner.IsActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_killing_blow_throws_the_body_by_its_force_and_the_enemy_stands_again_when_reused(float force)
    {
        var enemy = Staging.Spawn(EnemyArchetype.BaseT1, 3);
        var chest = enemy.Ragdoll.GetClosestBoneIndicator(enemy.Combat.Center)!.Transform;
        // The horizontal direction from the world's vertical axis out to the enemy. The blow's
        // normal is its opposite, so the force drives the body along back.
        var (start, back) = (chest.Position, enemy.Transform.Position.WithY(0).Normalized());

        Battlefield.ProcessDamage(new DamageEvent
        {
            Damage = new Damage { Value = 9999 },
            Position = start,
            Normal = -back,
            ForceFactor = force,
            HitEntity = enemy.Combat.HitBox,
        });
        _game.Advance(0.5f);
        Assert.Equal(force > 0, Vector3.Dot(chest.Position - start, back) > 1.5f);

        _game.Advance(5);
        // The fallen enemy must be among thirty new ones, which shows that it went back to its
        // pool.
        Assert.Contains(enemy, Enumerable.Range(0, 30).Select(_ => Staging.Spawn(EnemyArchetype.BaseT1, 6)));
        _game.Advance(0.6f);
        // Relies on the order of the enum, in which the modes before Falling are those of a
        // standing enemy. The distance below shows that the bones have returned to the body as
        // well.
        Assert.True(enemy.Ragdoll.GetMode() < RagdollMode.Falling);
        Assert.InRange(Vector3.Distance(chest.Position, enemy.Transform.Position), 0.3f, 1.5f);
        _game.AssertNoErrors();
    }

    /// <summary>
    /// Builds a view with a start effect alone and returns the template's pool with it, so that a
    /// test can count the effects in use.
    /// </summary>
    private static (AttackViewDescription View, PoolableObject Pool) ViewWith(LifetimeInfo lifetime)
    {
        var template = Assets.Load<SceneObject>("effects/skills/shield").Get<ParticleSystem>()!;
        var view = new AttackViewDescription { Type = ViewType.Start };
        view.Start.Fx = new() { Use = true, Template = template, Lifetime = lifetime };
        view.Start.Fx.Position.Offset = Vector3.UnitZ;
        return (view, template.Get<PoolableObject>()!);
    }
}
