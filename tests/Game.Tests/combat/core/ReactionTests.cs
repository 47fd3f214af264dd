/*
 * Checks how agents and hazards react to damage and death: flashes, damage numbers, explosions,
 * piercing, health bars and parts that are switched on after a delay. The prefabs are written
 * inline and handed to an Arena, which must exist before a test spawns or loads one of them by
 * name. A test then hits something, moves simulated time on through the arena and reads the
 * resulting state. xUnit builds a new instance for each test, so every test has its own arena and
 * disposes it afterwards.
 */
using Gameplay.Combat;
using static Newel.Tests.CombatCore.Arena;

namespace Newel.Tests.CombatCore;

public sealed class ReactionTests : IDisposable
{
    /// <summary>
    /// Entries build on each other through base: test/pulsing is test/flasher with only
    /// _lowHpMaterial replaced, so a change to the flasher's timings or threshold reaches both
    /// health bar tests. The faulty test/mistake does no harm here, because it is rejected only
    /// when a test loads it.
    /// </summary>
    private readonly Arena _arena = new(
        ("test/flasher", """
            base: test/dummy
            components:
              ChangeColorEventAction:
                _eventType: TakeDamage
                _renderers: [$Figure]
                _animationData: {EmissiveColors: ['#ffffff'], ColorDuration: 0.1}
                _deathColors: ['#ff0000']
            children:
              HealthBar:
                base: figures/health_bar
                components:
                  HpDisplay:
                    _uselowHpFeedback: true
                    _lowHpTreshold: 0.3
                    _lowHpRnd: $Gauge
                    _lowHpMaterial: _BaseColor
                    _lowHpScaler: $.
                    _lowHpScaleAnimation: {To: [2, 2, 2], Duration: 1}
            """),
        ("test/pulsing", """
            base: test/flasher
            children: {HealthBar: {components: {HpDisplay: {_lowHpMaterial: _FillColor}}}}
            """),
        ("test/carrier", """
            components:
              ActivateNavMeshPusher: {_delay: 1, _cutter: $Cutter}
              SpawnFollower: {_delay: 1, _template: test/follower}
            children: {Cutter: {}}
            """),
        ("test/follower", "components: {FollowWithOffset: {}}"),
        ("test/mine", """
            base: test/dummy
            components:
              ExplodeEventAction: {_eventType: [TakeDamage, Death], _radius: 3}
            """),
        ("test/numbered", """
            base: test/dummy
            components:
              DisplayDamageEventAction: {_eventType: TakeDamage, _positionMode: OverAgent}
            """),
        ("test/spear", """
            layer: 12
            components:
              SphereCollider: {IsTrigger: true, Radius: 0.2}
              Hitbox: {}
              DamageEventAction: {_eventType: Hit}
              DestroyEventAction: {_eventType: Hit, _mode: Pierce, _pierceCount: 2}
            """),
        ("test/mistake", "components: {DestroyEventAction: {_eventType: TakeDamage}}"));

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Hits_flash_and_the_last_leaves_the_death_colour_until_the_next_life()
    {
        var dummy = Spawn("test/flasher");
        var material = dummy.FindInChildren<Figure>()!.Material;
        var rest = material.Emission;

        Hit(dummy, 1);
        Assert.Equal(Color.White, material.Emission);
        // The flash lasts 0.1 s, so 0.2 s is enough for it to fade back to the resting emission.
        _arena.Advance(0.2f);
        Assert.Equal(rest, material.Emission);

        // The fatal hit lands while the flash of the hit before it is still running. The end of
        // that flash must not put the resting colour back over the red of _deathColors.
        Hit(dummy, 1);
        Hit(dummy, 5000);
        _arena.Advance(0.2f);
        Assert.Equal(new Color(1, 0, 0, 1), material.Emission);

        // Switching the owner off and on starts the next life, which must not inherit the death
        // colour.
        dummy.Owner.SetActive(false);
        dummy.Owner.SetActive(true);
        Assert.Equal(rest, material.Emission);
    }

    [Fact]
    public void Only_real_damage_shows_a_number_and_it_is_overhead_however_high_the_agent_was_created()
    {
        Assets.Load<SceneObject>("effects/damage_numbers").Clone();
        var dummy = Spawn("test/numbered", at: new Vector3(0, 40, 0));
        _arena.Step();

        // A hit worth 0 must not show a number. If it did, Assert.Single below would find two.
        Afflict(dummy, DamageType.Cold, 0);
        Hit(dummy, 5);

        // Numbers still at the origin are not counted. The agent stands at height 40 and the
        // tolerance accepts 40 to 43, so adding the creation height twice, which gives about 80,
        // would fail.
        var number = Assert.Single(Stage.FindAll<HitDamageNumber>(), shown => shown.Transform.Position != Vector3.Zero);
        Assert.Equal(41.5f, number.Transform.Position.Y, 1.5f);
    }

    [Fact]
    public void Mines_that_set_each_other_off_explode_once_each_and_spare_themselves()
    {
        var (first, second, bystander) = (Spawn("test/mine"), Spawn("test/mine"), Spawn());
        first.Get<IDamageVector>()!.SetDamage(new Damage { Value = 10 });
        second.Get<IDamageVector>()!.SetDamage(new Damage { Value = 100 });

        // The hit takes the first mine to 999 and sets it off, which costs the second and the
        // bystander 10 each. That damage sets off the second, which costs the first and the
        // bystander 100 each: 999 - 100 = 899 and 1000 - 10 - 100 = 890. The first is hurt again
        // by this but must not explode again, or the bystander would lose another 10.
        Hit(first, 1);
        // Death is also among the mine's events, so killing the second one checks that an exploded
        // mine stays spent. Another blast would take 100 more from both of the others.
        Hit(second, 5000);

        Assert.Equal((899, 890), (first.Hp.Value, bystander.Hp.Value));
    }

    [Fact]
    public void A_piercing_hazard_is_removed_by_the_hit_after_those_it_pierces()
    {
        // The dummies stand at x = 3, 6, 9 and 12. The spear starts at x = 0 and moves 0.1 a
        // frame, so 150 frames would carry it to 15, past the last one, if nothing removed it.
        var row = Enumerable.Range(1, 4).Select(i => Spawn(at: new Vector3(3 * i, 0, 0))).ToList();
        var spear = Assets.Load<DamageEventAction>("test/spear").Clone();
        spear.Transform.Position = Vector3.UnitY;
        spear.SetDamage(new Damage { Value = 7 });

        for (var frame = 0; frame < 150 && spear.StillExists(); frame++)
        {
            spear.Transform.Position += new Vector3(0.1f, 0, 0);
            _arena.Step();
        }

        // With _pierceCount 2 the spear passes through two dummies and is destroyed by the third,
        // which still takes its 7 damage. The fourth is not reached.
        Assert.Equal([993, 993, 993, 1000], row.Select(dummy => dummy.Hp.Value));
    }

    /// <summary>
    /// The exception comes from loading the prefab, before anything is cloned, so wrong wiring
    /// shows up without playing the scene.
    /// </summary>
    [Fact]
    public void A_reaction_wired_to_an_event_it_cannot_take_is_a_content_error() => Assert.Contains(
        "this component support only this event types: OnHit,OnDeath",
        Assert.Throws<ContentException>(() => Assets.Load<SceneObject>("test/mistake")).Message);

    [Fact]
    public void The_health_bar_shows_from_the_first_hit_to_the_last_and_pulses_only_while_low()
    {
        var dummy = Spawn("test/flasher");
        // The gauge is hidden until the first hit, so it is found only when inactive children are
        // searched too.
        var (bar, gauge) = (dummy.FindInChildren<HpDisplay>()!, dummy.FindInChildren<ShaderGauge>(includeInactive: true)!);
        _arena.Step(2);
        Assert.False(gauge.Owner.IsActive);

        // 750 of 1000 leaves a fill of 0.25, under the threshold of 0.3, so the bar starts growing
        // towards twice its size over 1 s. Half a second later it must be larger than 1.
        Hit(dummy, 750);
        _arena.Advance(0.5f);
        Assert.Equal((true, 0.25f), (gauge.Owner.IsActive, gauge.Renderer.Material.Fill));
        Assert.True(bar.Transform.LocalScale.X > 1);

        // Healing ends the pulse and must restore the scale to exactly one, while the gauge stays
        // visible at full health.
        dummy.Hp.HealByPercentage(default, 100);
        _arena.Advance(0.2f);
        Assert.Equal((true, Vector3.One), (gauge.Owner.IsActive, bar.Transform.LocalScale));

        Hit(dummy, 5000);
        Assert.False(gauge.Owner.IsActive);
        _arena.AssertNoErrors();
    }

    [Fact]
    public void A_health_bar_that_fell_low_in_the_middle_of_a_flash_heals_to_its_own_colour()
    {
        var dummy = Spawn("test/pulsing");
        var gauge = dummy.FindInChildren<ShaderGauge>(includeInactive: true)!;
        _arena.Step(2);
        // The first hit leaves 500 of 1000, above the 0.3 threshold, and only flashes. The second
        // leaves 100, so the low health pulse begins before that flash is over. After healing, the
        // fill must return to StartColor and not to a colour picked up during the flash.
        Hit(dummy, 500);
        _arena.Step(4);
        Hit(dummy, 400);
        _arena.Advance(1);

        dummy.Hp.HealByPercentage(default, 100);

        Assert.Equal(gauge.StartColor, gauge.Renderer.Material.GetColor(ShaderGauge.FILL_COLOR_PROPERTY_NAME));
    }

    [Fact]
    public void A_hazard_gets_its_cutter_and_follower_after_their_delay_and_loses_them_when_put_away()
    {
        var carrier = Assets.Load<SceneObject>("test/carrier").Clone();
        var cutter = carrier.Transform.Find("Cutter")!.Owner;
        // Both delays are 1 s and start over at each activation: two spells of 0.7 s add up to 1.4
        // s, yet equip nothing. After 1.2 s both parts are there, and the last, short spell shows
        // that putting the carrier away took them off again.
        foreach (var (seconds, isEquipped) in new[] { (0.7f, false), (0.7f, false), (1.2f, true), (0.1f, false) })
        {
            carrier.SetActive(true);
            _arena.Advance(seconds);

            Assert.Equal((isEquipped, isEquipped), (cutter.IsActiveSelf, Stage.Find<FollowWithOffset>() is not null));
            carrier.SetActive(false);
        }
    }
}
