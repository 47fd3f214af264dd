/*
 * Inflicts ailments on one spawned enemy and compares its speeds, tint, pose and effect objects
 * with those it had when healthy. The constructor stores the healthy speeds, and the small
 * properties read the present state afresh on every use, so a test can advance the game and ask
 * again. The tests cover two overlapping ailments of a kind, a lone one, and an enemy that goes
 * back to its pool while ailing.
 */
using DrumvaleTools.Core.Pooler;
using Gameplay;
using Gameplay.Combat;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>What ailments of one kind share on a real enemy: its slow, the look of the kind and a frozen pose.</summary>
public sealed class AilmentOverlapTests : IDisposable
{
    // The looks loop as the game's do, but their only particles are a burst that outlives any ailment, so that the
    // particles alive in a look count the rounds of bursts that it has shown.
    private const string BurstsInSight = """
        base: effects/kit/loop
        components:
          ParticleSystem:
            Emitters: [{base: effects/kit/core, Count: 4, Rate: 0, Life: 60}]
        """;

    /// <summary>
    /// Replaces the four looks by the countable burst: 4 particles mean one round, 8 would mean
    /// that a second had been started.
    /// </summary>
    private readonly TestGame _game = TestGame.InRehearsal(
        [.. new[] { "freeze", "shock", "burn", "bleed" }.Select(look => ($"effects/ailments/{look}", BurstsInSight))]);
    /// <summary>
    /// Must stay below _game, since fields are initialised in order and spawning needs the running
    /// game.
    /// </summary>
    private readonly Enemy _enemy = Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 20);
    private readonly float _walk;
    private readonly float _strike;

    /// <summary>
    /// Takes the healthy speeds before any ailment is inflicted. Walk and Strike divide by them, so
    /// a value read later, under a slow, would falsify both shares.
    /// </summary>
    public AilmentOverlapTests()
    {
        _enemy.Combat.SetMaxHp(100_000);
        _walk = _enemy.Mover.Speed.Max.Value;
        _strike = _enemy.Combat.Animation.AttackAnimationSpeed.Value;
    }

    private AilmentReceiver Receiver => _enemy.Get<AilmentReceiver>()!;

    /// <summary>The share of its own walking speed that the enemy keeps.</summary>
    private float Walk => MathF.Round(_enemy.Mover.Speed.Max.Value / _walk, 2);

    /// <summary>
    /// Like Walk, but for the attack animation: 1 is full speed, 0 a standstill. Rounding to two
    /// decimals lets the tests compare exactly.
    /// </summary>
    private float Strike => MathF.Round(_enemy.Combat.Animation.AttackAnimationSpeed.Value / _strike, 2);

    private Color Tint => _enemy.FindInChildren<Figure>()!.Material.BaseColor;

    /// <summary>
    /// A frozen pose is a disabled clip player; the figure itself stays visible.
    /// </summary>
    private bool PoseMoves => _enemy.Transform.Find("Body/Figure")!.Owner.Get<ClipPlayer>()!.Enabled;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(AilmentType.Freeze, 0, "Freeze")]
    [InlineData(AilmentType.Shock, 0, "Shock")]
    [InlineData(AilmentType.Burn, 1, "Burn")]
    [InlineData(AilmentType.Bleed, 1, "Bleed")]
    [InlineData(AilmentType.Hinder, 0.7f, null)]
    [InlineData(AilmentType.Stagger, 0, null)]
    public void Overlapping_ailments_of_a_kind_hold_until_the_last_is_over_and_then_end_once(
        AilmentType kind, float slow, string? look)
    {
        // With a length of 3 s the second ailment starts at 1.5 s. The first check falls at 3.2 s,
        // when the first has run out and the second still holds, and the last check at 4.7 s, when
        // that has ended too.
        var duration = new Ailment(kind).GetDuration(0);
        var shown = look is null ? null : _enemy.Transform.Find($"Body/{look}")!.Owner;
        var endings = 0;
        // For a kind without a look the path becomes "Body/End"; if nothing is found there, no
        // listener is added and endings stays 0.
        _enemy.Transform.Find($"Body/{look}End")?.Owner.Get<ParticleSystem>()!.Started += () => endings++;

        Afflict(kind);
        _game.Advance(duration / 2);
        Afflict(kind);
        _game.Advance(duration / 2 + 0.2f);

        Assert.Single(Receiver.CurrentAilments);
        // Burn and bleed pass a slow of 1, which means full speed. Four particles after two
        // ailments show that the second did not restart the look, and no ending may have played
        // yet.
        Assert.Equal((slow, slow, look is not null, kind != AilmentType.Freeze, 0, look is null ? 0 : 4), State());

        _game.Advance(duration / 2);

        Assert.Empty(Receiver.CurrentAilments);
        // One ending for two ailments: the effect belongs to the end of the kind, not to that of
        // each ailment.
        Assert.Equal((1, 1, false, true, look is null ? 0 : 1, 0), State());
        _game.AssertNoErrors();

        (float, float, bool, bool, int, int) State() =>
            (Walk, Strike, shown?.IsActiveSelf ?? false, PoseMoves, endings, shown?.Get<ParticleSystem>()!.ParticleCount ?? 0);
    }

    [Theory]
    [InlineData(AilmentType.Freeze, "Freeze")]
    [InlineData(AilmentType.Shock, "Shock")]
    [InlineData(AilmentType.Burn, "Burn")]
    [InlineData(AilmentType.Bleed, "Bleed")]
    public void A_lone_ailment_shows_one_round_of_its_look_until_its_last_tick(AilmentType kind, string look)
    {
        var shown = _enemy.Transform.Find($"Body/{look}")!.Owner.Get<ParticleSystem>()!;
        var counts = new List<int>();

        Afflict(kind);
        // Takes a count per frame while the ailment lasts and stops in the first frame without it,
        // so the check for 0 below sees the very frame in which the look must have been cleared.
        _game.StepUntil(() =>
        {
            if (Receiver.CurrentAilments.Count == 0)
                return true;
            counts.Add(shown.ParticleCount);
            return false;
        });

        // The first count is taken before the look's first frame. A 3 s ailment holds until its 31st tick, a little
        // past its length.
        Assert.All(counts.Skip(1), count => Assert.Equal(4, count));
        Assert.Equal(0, shown.ParticleCount);
        _game.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_that_leaves_while_ailing_comes_back_from_its_pool_with_nothing_left_of_it(bool died)
    {
        AilmentType[] kinds = [AilmentType.Freeze, AilmentType.Shock, AilmentType.Burn, AilmentType.Bleed, AilmentType.Hinder];
        string[] looks = ["Freeze", "Shock", "Burn", "Bleed"];
        // Inflicts each kind twice, so that anything kept per ailment stands at more than one when
        // the enemy leaves.
        foreach (var kind in kinds.Concat(kinds))
            Afflict(kind);
        _game.Advance(0.5f);

        if (died)
        {
            _enemy.InflictDeadlyDamage(CombatContext.InCombat);
            _game.Advance(Enemy.DEACTIVATE_ON_DEATH_DELAY + 0.5f);
        }
        else
        {
            // The other way out: straight back to the pool, alive and with its ailments still
            // running.
            Assert.True(ObjectPool.Release(_enemy.Owner));
        }
        Assert.False(_enemy.Owner.IsActive);
        // The pool has to hand out this same enemy, otherwise the checks below would look at a
        // fresh one and prove nothing.
        Assert.Same(_enemy, Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 20));
        _enemy.Combat.SetMaxHp(100_000);
        _game.Advance(0.5f);

        Assert.Empty(Receiver.CurrentAilments);
        Assert.DoesNotContain(looks, look => _enemy.Transform.Find($"Body/{look}")!.Owner.IsActiveSelf);
        Assert.Equal((1, 1, true, Color.White), (Walk, Strike, PoseMoves, Tint));

        // One new freeze must stop the enemy and, 3.5 s later, let it go again. A leftover from
        // the first life could keep it from starting or from ending.
        Afflict(AilmentType.Freeze);
        _game.Advance(1);
        Assert.Equal((0, 0, false), (Walk, Strike, PoseMoves));
        _game.Advance(2.5f);
        Assert.Equal((1, 1, true), (Walk, Strike, PoseMoves));
        _game.AssertNoErrors();
    }

    /// <summary>
    /// The event names the enemy's own hit box and sets no damage, leaving that at its default.
    /// </summary>
    private void Afflict(AilmentType kind) =>
        Receiver.InflictAilment(kind, new DamageEvent { HitEntity = _enemy.Combat.HitBox });
}
