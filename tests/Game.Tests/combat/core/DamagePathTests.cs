/*
 * Follows a hit from the hitbox to the health pool and checks order, randomness, area limits and
 * regeneration. Each test spawns its dummies in the class's arena, strikes them through the
 * arena's helpers or Battlefield, and compares the remaining health or the recorded events with
 * exact numbers. The regeneration tests leave combat aside and run a bare pool on a dummy's clock.
 */
using DrumvaleTools.Core.Randoms;
using DrumvaleTools.Horalis;
using Gameplay.Combat;
using Quillon.Stats;
using static Newel.Tests.CombatCore.Arena;

namespace Newel.Tests.CombatCore;

public sealed class DamagePathTests : IDisposable
{
    /// <summary>
    /// Inherits the dummy and changes only its hitbox, which doubles the damage.
    /// </summary>
    private readonly Arena _arena = new(
        ("test/frail", "{base: test/dummy, components: {DamageableHitbox: {_damageMultiplier: 2}}}"));

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_pool_dies_once_and_ignores_hits_that_do_nothing()
    {
        var dummy = Spawn();
        var story = new List<string>();
        dummy.SetMaxHp(3);
        dummy.Hp.Damaged += result => story.Add($"hit {result.Damage.Value}");
        dummy.Hp.Changed += value => story.Add($"now {value}");
        dummy.Hp.MinReached += () => story.Add("dead");

        Hit(dummy, 0);
        Afflict(dummy, DamageType.Cold, 0);
        Hit(dummy, 5);
        Hit(dummy, 5);

        // The plain hit of 0 leaves no entry, while the one that carries an ailment is reported.
        // The first 5 is cut off at 0 health, and the second finds the dummy dead and adds
        // nothing.
        Assert.Equal(["hit 0", "now 3", "hit 5", "now 0", "dead"], story);
        Assert.False(dummy.IsValidAndAlive());
        Assert.False(dummy.Collider.Enabled);
    }

    [Fact]
    public void The_hitbox_multiplies_before_a_critical_hit_does()
    {
        var dummy = Spawn("test/frail");

        Hit(dummy, new Damage { Value = 10, CriticalChance = 1, CriticalMultiplier = 3 });

        // 10 * 2 from the hitbox, * 3 for the critical hit makes 60, and 1000 - 60 = 940.
        Assert.Equal(940, dummy.Hp.Value);
    }

    [Fact]
    public void Each_hit_draws_once_and_again_for_an_ailment_but_not_at_all_on_the_invincible()
    {
        var (dummy, shielded) = (Spawn(), Spawn());
        shielded.Hp.IsInvicible.SetOrAddModifier("shield", true);
        var rolls = new List<bool>();
        dummy.Hp.Damaged += result => rolls.Add(result.IsCritical);
        // Repeats the game's own sequence of random numbers, so it must start from the same seed
        // and draw in the same order. One draw too many or too few in the damage path shifts the
        // later results apart.
        var dice = new Xorshift(1);
        var expected = new List<bool>();

        for (var i = 0; i < 30; i++)
        {
            var damage = new Damage { Value = 1, CriticalChance = 0.5f, CriticalMultiplier = 1, CreateAilment = i % 3 == 0 };
            // The invincible dummy is struck first, so that a draw made for it would spoil the
            // comparison for the other.
            Hit(shielded, damage);
            Hit(dummy, damage);
            expected.Add(dice.NextFloat() < 0.5f);
            if (damage.CreateAilment)
                dice.NextFloat();
        }

        Assert.Equal(expected, rolls);
        Assert.Equal(1000, shielded.Hp.Value);
    }

    [Theory]
    [InlineData(Battlefield.AreaSize.Small, 20)]
    [InlineData(Battlefield.AreaSize.Medium, 25)]
    public void An_area_hit_has_as_many_victims_as_its_size_allows(Battlefield.AreaSize size, int victims)
    {
        // 25 dummies stand in the blast and one at X 9 lies beyond its radius of 3. Small stops at
        // 20 victims; Medium reaches the 25 but not the outsider.
        var crowd = Enumerable.Range(0, 25).Select(_ => Spawn()).Append(Spawn(at: new Vector3(9, 0, 0))).ToList();

        Battlefield.CreateAreaDamage(size, null, Vector3.Zero, 3, new Damage { Value = 1 });

        Assert.Equal(victims, crowd.Count(dummy => dummy.Hp.Value == 999));
    }

    [Fact]
    public void A_blast_that_sets_off_another_still_reaches_all_its_own_victims()
    {
        var near = Enumerable.Range(0, 3).Select(_ => Spawn()).ToList();
        var far = Enumerable.Range(0, 3).Select(_ => Spawn(at: new Vector3(9, 0, 0))).ToList();
        var blow = new Damage { Value = 1 };
        foreach (var dummy in near)
            dummy.Hp.Damaged += _ => Battlefield.CreateSmallAreaDamage(null, far[0].Center, 1, blow, 1, far[0].Collider);

        Battlefield.CreateSmallAreaDamage(null, Vector3.Zero, 2, blow);

        // Each near dummy loses 1. Their three blasts take 3 from two of the far ones, while
        // far[0], whose collider is passed along, is spared.
        Assert.Equal([999, 999, 999, 1000, 997, 997], near.Concat(far).Select(dummy => dummy.Hp.Value));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Regeneration_keeps_its_rate_at_any_frame_rate(int rate)
    {
        var (pool, _, _) = Regenerating(perSecond: 2);

        // Five seconds at any rate, for example 150 steps of 1/30, so 5 * 2 = 10.
        _arena.Step(rate * 5, 1.0 / rate);

        Assert.Equal(10, pool.Value, 0.1f);
    }

    [Fact]
    public void Time_spent_paused_stopped_or_at_rate_zero_is_not_made_up_for()
    {
        var (pool, stat, regenerator) = Regenerating(perSecond: 2);
        var factor = stat.Modifier.MultiplicativeModifier;
        (Action Halt, Action GoOn)[] halts =
        [
            (() => Horalis.TimeRate = 0, () => Horalis.TimeRate = 1),
            (regenerator.Stop, regenerator.Resume),
            (() => factor.AddModifier("none", 0), () => factor.RemoveModifier("none")),
        ];

        // Each round halts for 5 seconds and runs for 1, so the three rounds give 3 * 2 = 6.
        // Making up for the halts would give 36.
        foreach (var (halt, goOn) in halts)
        {
            halt();
            _arena.Advance(5);
            goOn();
            _arena.Advance(1);
        }

        Assert.Equal(6, pool.Value, 0.1f);
    }

    private static (StatPoolValue, FloatStat, StatPoolRegenerator) Regenerating(float perSecond)
    {
        // The pool is separate from the dummy's health and starts empty, so its value is exactly
        // what was regenerated.
        var (dummy, pool, stat) = (Spawn(), new StatPoolValue { Max = 100 }, new FloatStat(perSecond));
        return (pool, stat, new StatPoolRegenerator(dummy, pool, stat, dummy.Clock));
    }
}
