/*
 * Casts the authored skills in a running game and checks what they do to enemies, to the hero and
 * to the object pools. xUnit makes a new instance for each case, so each starts with its own
 * rehearsal in _game, and Dispose fails the case if the game logged errors. Tests get their
 * enemies either from Post, which pins single ones in place, or from JoinFight, which waits until
 * a pack has reached the hero. They then cast through Staging, step the game and look at the
 * outcome. Where the hero's own blows would blur the result, DisarmHero takes them out first.
 */
using DrumvaleTools.Core.Pooler;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>The authored skills, each played from its card in the real game.</summary>
public sealed class SkillTests : IDisposable
{
    /// <summary>
    /// The tally of a fight without any skill. It is static because instances do not outlive a
    /// case, so it is measured once, by whichever case comes first, and then shared.
    /// </summary>
    private static SkillTrial.Tally? _control;

    private TestGame _game = TestGame.InRehearsal();

    /// <summary>
    /// Built from the enum, so a new SkillType value is tried without a change here.
    /// </summary>
    public static TheoryData<SkillType> AllSkills => [.. Enum.GetValues<SkillType>()];

    private static float HeroHeight => Staging.Hero.Transform.Position.Y;

    public void Dispose()
    {
        // Some tests end without an assertion of their own and rely on this check to fail them.
        _game.AssertNoErrors();
        _game.Dispose();
    }

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void Every_skill_does_some_good_and_gives_back_what_it_took_from_the_pools(SkillType skill)
    {
        if (_control is null)
        {
            // The control fight uses up the game, so a fresh rehearsal replaces it and the skill
            // starts from the same conditions as the control did.
            _control = Try(skill: null);
            _game.Dispose();
            _game = TestGame.InRehearsal();
        }

        // Subtracting the control leaves what the skill added to an ordinary fight of the same
        // length; For then picks the measure that suits this skill.
        var (measure, effect) = (Try(skill) - _control.Value).For(skill);
        Assert.True(effect > 0, $"{measure}: {effect}");

        // With the enemies dead and 6 seconds gone, effects should have run out and returned to
        // their pools. Whatever is still active with a UseId above 0 counts as kept, apart from UI
        // elements and chunks, and the failure lists it by name.
        EnemyMaster.KillAll();
        _game.Advance(6);
        Assert.Empty(Stage.FindAll<PoolableObject>()
            .Where(pooled => pooled.UseId > 0 && pooled.Owner.IsActive)
            .Where(pooled => pooled.Transform is not UiRect && !pooled.TryGet<Chunk>(out _))
            .Select(pooled => pooled.Name));
    }

    [Theory]
    [InlineData(SkillType.Hook, 2.3f)]
    [InlineData(SkillType.MegaHook, 5)]
    public void A_hook_drags_a_far_enemy_to_just_before_the_hero(SkillType skill, float height)
    {
        var enemy = Post(height, side: 0.9f);

        Staging.Cast(skill);
        // Both waits are needed: before the hook appears there is none to find, so waiting only
        // for its absence would end at once.
        _game.StepUntil(() => Stage.Find<Hook>() is not null);
        _game.StepUntil(() => Stage.Find<Hook>() is null, withinSeconds: 2.9f);

        Assert.InRange(enemy.Transform.Position.Y - HeroHeight, 0.15f, 0.9f);
        Assert.True(IsHurt(enemy));
    }

    [Theory]
    [InlineData(SkillType.Boulder)]
    [InlineData(SkillType.Landslide)]
    public void Rocks_roll_down_over_the_enemies_and_drop_off_before_the_hero(SkillType skill)
    {
        Enemy[] enemies = [Post(0.45f, side: 0), Post(1, side: -0.9f), Post(1.6f, side: 0.9f)];
        // With the hero's damage at 0, a hurt enemy can be put down to the rocks.
        DisarmHero();
        var hero = Staging.Hero.Combat;
        // Starts at the largest float, so the last assertion also fails if no rock ever shows up.
        var lowest = float.MaxValue;

        Staging.Cast(skill);
        for (var frame = 0; frame < 300; frame++)
        {
            _game.Step();
            foreach (var rock in Stage.FindAll<FollowStairPhysic>())
            {
                // Checked in each frame, since a rock that brushes the hero and rolls on would
                // leave no trace at the end.
                Assert.True(Vector3.Distance(rock.Transform.Position, hero.Center) > 1.25f);
                lowest = MathF.Min(lowest, rock.Transform.Position.Y);
            }
        }

        Assert.All(enemies, enemy => Assert.True(IsHurt(enemy)));
        Assert.True(lowest < HeroHeight - 5);
    }

    [Theory]
    [InlineData(SkillType.Dash, 1.3f)]
    [InlineData(SkillType.MegaDash, 3)]
    public void A_dash_shoves_the_whole_pack_up_the_stair_and_ends_at_walking_speed(SkillType skill, float climb)
    {
        var trial = JoinFight();
        // Taken before the cast, because the dash alters the speed and the test wants this very
        // value back afterwards.
        var (start, speed) = (HeroHeight, Staging.Hero.Mover.Speed.Max.Value);

        Staging.Cast(skill);
        _game.Advance(1.6f);

        Assert.True(HeroHeight > start + climb, $"{HeroHeight - start}");
        Assert.All(trial.Pack, enemy => Assert.True(enemy.Transform.Position.Y > HeroHeight + 0.15f));
        Assert.DoesNotContain(trial.Pack, enemy => enemy.Brain.Fsm!.CurrentState is PushedState);
        Assert.Equal(speed, Staging.Hero.Mover.Speed.Max.Value);
    }

    [Fact]
    public void Enemies_killed_by_a_dash_stay_down()
    {
        var trial = JoinFight();
        DisarmHero();
        // One hit point makes any damage deadly, so enemies die while the dash is still pushing
        // them. The push must not pull them out of the death state again.
        Array.ForEach(trial.Pack, enemy => enemy.Combat.SetMaxHp(1));

        Staging.Cast(SkillType.Dash);
        _game.Advance(1.5f);

        Assert.All(trial.Pack, enemy => Assert.IsType<EnemyDeathState>(enemy.Brain.Fsm!.CurrentState));
        Assert.All(trial.Pack, enemy => Assert.Equal(RagdollMode.Falling, enemy.Ragdoll.GetMode()));
    }

    [Theory]
    [InlineData(SkillType.Shield, 4)]
    [InlineData(SkillType.HolyShield, 7)]
    [InlineData(SkillType.Freeze, 3)]
    public void No_blow_lands_for_as_long_as_a_shield_or_a_freeze_lasts(SkillType skill, float seconds)
    {
        JoinFight();
        var hp = Staging.Hero.Combat.Hp;

        // The health is first read at 0.6 seconds, so a blow that lands while the skill is still
        // starting does not count. The second reading comes 0.2 seconds after the nominal end: for
        // Shield 0.6 + 3.6 = 4.2. Another 2.5 seconds later a blow must have landed, which shows
        // that the pack was attacking and the protection ended.
        Staging.Cast(skill);
        _game.Advance(0.6f);
        var shielded = hp.Value;
        _game.Advance(seconds - 0.4f);
        Assert.Equal(shielded, hp.Value);

        _game.Advance(2.5f);
        Assert.True(hp.Value < shielded);
    }

    [Theory]
    [InlineData(SkillType.Uppercut, AilmentType.Bleed)]
    [InlineData(SkillType.Fireball, AilmentType.Burn)]
    [InlineData(SkillType.Fire, AilmentType.Burn)]
    [InlineData(SkillType.MeteorRain, AilmentType.Burn)]
    [InlineData(SkillType.Lightning, AilmentType.Shock)]
    [InlineData(SkillType.Thunder, AilmentType.Shock)]
    [InlineData(SkillType.IceSpikes, AilmentType.Freeze)]
    [InlineData(SkillType.MultiIce, AilmentType.Freeze)]
    [InlineData(SkillType.Freeze, AilmentType.Freeze)]
    public void A_skill_of_an_element_leaves_its_ailment_on_the_pack(SkillType skill, AilmentType ailment) =>
        AssertLeavesItsAilmentOnThePack(_game, skill, ailment);

    /// <summary>Casts the skill at a pack in a rehearsal, with the hero's own blows made harmless.</summary>
    internal static void AssertLeavesItsAilmentOnThePack(TestGame game, SkillType skill, AilmentType ailment)
    {
        var trial = JoinFight(game);
        DisarmHero();
        // The handlers have to be attached before the cast, or early ailments would be missed.
        var received = new List<AilmentType>();
        foreach (var enemy in trial.Pack)
            enemy.Get<AilmentReceiver>()!.AilmentReceived += effect => received.Add(effect.Type);

        Staging.Cast(skill);
        game.Advance(SkillTrial.Seconds);

        // Needed beside the next check, which would pass on an empty list.
        Assert.Contains(ailment, received);
        Assert.All(received, type => Assert.Equal(ailment, type));
    }

    [Fact]
    public void The_void_knocks_what_it_hurts_off_balance()
    {
        var enemy = Post(4);

        Staging.Cast(SkillType.Void);
        // The state is watched step by step because an enemy recovers from it, so a single look at
        // the end could miss it.
        _game.StepUntil(() => enemy.Brain.Fsm?.CurrentState is DestabilizedState, withinSeconds: 3);

        Assert.True(IsHurt(enemy));
    }

    [Fact]
    public void Lightning_strikes_the_three_lowest()
    {
        // Posted out of order of height, so that picking by spawn order would fail. The lowest
        // three are at 4, 7 and 5, and only the first enemy, at 9, stays unhurt.
        Enemy[] enemies = [Post(9), Post(4), Post(7), Post(5)];

        Staging.Cast(SkillType.Lightning);
        _game.Advance(1);

        Assert.Equal([false, true, true, true], enemies.Select(IsHurt));
    }

    [Theory]
    [InlineData(SkillType.Fireball, 8, -1)]
    [InlineData(SkillType.Fireball, 8, 1)]
    [InlineData(SkillType.Fireball, 4, 1)]
    [InlineData(SkillType.Void, 4, -1)]
    [InlineData(SkillType.Void, 4, 1)]
    [InlineData(SkillType.MultiIce, 4, 1)]
    public void A_missile_finds_an_enemy_far_round_the_tower(SkillType skill, float height, float side)
    {
        var enemy = Post(height, side * 0.7f);

        Staging.Cast(skill);

        _game.StepUntil(() => IsHurt(enemy), withinSeconds: 3.4f);
        // The hero is not disarmed here. An enemy still more than 1.2 above him when it is hurt
        // speaks for the missile and against his own blow.
        Assert.True(enemy.Transform.Position.Y - HeroHeight > 1.2f);
    }

    [Fact]
    public void Skills_in_flight_when_the_level_ends_do_nothing_in_the_next()
    {
        JoinFight();
        // The casts are 0.9 seconds apart, so that effects are still under way when the level is
        // ended.
        foreach (var skill in new[] { SkillType.HolyShield, SkillType.Fury, SkillType.Freeze, SkillType.MeteorRain })
        {
            Staging.Cast(skill);
            _game.Advance(0.9f);
        }

        GameLoop.LevelController!.DebugPlaySuccess();
        _game.PlayUntil(Staging.IsAtHome);
        _game.StartRun();
        Staging.Rehearse();
        Assert.Empty(Stage.FindAll<DamageEventAction>());

        // Casting two of the same skills again would bring out state left from the last level;
        // errors in these 10 seconds surface in Dispose.
        Staging.Cast(SkillType.Fury);
        Staging.Cast(SkillType.HolyShield);
        _game.Advance(10);
    }

    [Fact]
    public void A_level_that_goes_in_the_middle_of_a_dash_leaves_nothing_waiting_for_the_next()
    {
        Staging.Cast(SkillType.MegaDash);
        _game.Advance(0.5f);
        ReloadAtOnce();

        Staging.Cast(SkillType.MegaDash);
        _game.Advance(3);
    }

    [Fact]
    public void A_buff_left_over_from_the_last_level_does_not_disturb_the_same_buff_in_this_one()
    {
        var fury = (PowerupAttackSettings)SkillType.Fury.ToSettings().Attack!;
        var glow = fury.GetInfo().View.Hit.Fx.Template!.Get<PoolableObject>()!;
        // Long enough to outlast the reload. The first buff would end 20 seconds after its cast,
        // so at most 19 after the second one, and the look at 19.5 finds out whether that old
        // ending took the new glow away. By 22.5 the new one must be gone too.
        fury.GetInfo().Duration = 20;
        Staging.Cast(SkillType.Fury);
        _game.Advance(1);
        ReloadAtOnce();

        Staging.Cast(SkillType.Fury);
        _game.Advance(19.5f);
        Assert.Equal(1, glow.AmountInUse);
        _game.Advance(3);
        Assert.Equal(0, glow.AmountInUse);
    }

    [Fact]
    public void The_blades_of_a_holy_shield_go_where_the_hero_goes()
    {
        // The enemy stays put 3 above the start, so blades that did not travel with the hero would
        // never reach it.
        var enemy = Post(3);

        Staging.Cast(SkillType.HolyShield);
        DisarmHero();
        _game.Advance(7);

        Assert.True(IsHurt(enemy));
    }

    [Fact]
    public void Regeneration_and_focus_give_what_their_cards_promise()
    {
        var hero = Staging.Hero.Combat;
        Staging.Cast(SkillType.Regeneration);
        Staging.Cast(SkillType.Focus);
        hero.Mana.SetMax(100);
        (hero.Hp.Value, hero.Mana.Value) = (hero.Hp.Max / 2, 0);
        var rate = hero.ManaRegen.Value;

        _game.Advance(10);

        Assert.Equal(0.8f, hero.Hp.GetPercentage(), 0.011f);
        Assert.Equal((10 + 6) * rate, hero.Mana.Value, 0.1f);
    }

    [Fact]
    public void Every_card_of_a_flurry_hits_and_no_enemy_slips_past()
    {
        var trial = JoinFight();
        var unheard = Enum.GetValues<SkillType>().Where(skill => skill.ToSettings().Attack is not null).ToList();
        // Loops over a copy, because the handler removes from the list and a hit during a cast
        // would otherwise break the enumeration.
        foreach (var skill in unheard.ToArray())
        {
            ViewOf(skill).InternalHit += () => unheard.Remove(skill);
            Staging.Cast(skill);
        }

        // So much health keeps the pack alive until the last queued skill has had something to
        // hit.
        Array.ForEach(trial.Pack, enemy => enemy.Combat.SetMaxHp(99999));
        _game.StepUntil(() => !Staging.Hero.Combat.Attack.NeedsToAttack(), withinSeconds: 30);

        Assert.Empty(unheard);
        Assert.All(trial.Pack, enemy => Assert.True(enemy.Transform.Position.Y > HeroHeight));

        // GetInfo is looked up at run time through dynamic, so a change to its name or parameters
        // shows up only when this test runs.
        static AttackViewDescription ViewOf(SkillType skill) => ((dynamic)skill.ToSettings().Attack!).GetInfo(0).View;
    }

    private static bool IsHurt(Enemy enemy) => enemy.Combat.Hp.Value < enemy.Combat.Hp.Max;

    /// <summary>
    /// Changes the loaded settings rather than the hero, and only their first entry, the one for
    /// the lowest index.
    /// </summary>
    private static void DisarmHero() => Assets.Load<RadiusAttackSettings>("skills/basic/hero").Infos[0].Damage.Value = 0;

    /// <summary>An enemy who stands where it is put.</summary>
    private static Enemy Post(float height, float side = 0)
    {
        var enemy = Staging.Spawn(EnemyArchetype.BaseT1, height, side);
        enemy.Combat.SetMaxHp(1000);
        // A factor of 0 holds the speed at zero whatever other multipliers are added, and leaves
        // the base value alone.
        enemy.Mover.Speed.Max.Modifier.MultiplicativeModifier.AddModifier("posted", 0);
        return enemy;
    }

    /// <summary>Without the end screens, which take longer than most skills do.</summary>
    private void ReloadAtOnce()
    {
        // Kept from before the reload: its disappearance shows that the old level is gone, which
        // Staging.Hero could not show once it returns the new hero.
        var hero = Staging.Hero;
        SequenceProvider.ReloadLevelSequence().Start();
        _game.StepUntil(() => !hero.StillExists());
        _game.StartRun();
        // The wave has to have spawned before the enemies are cleared, or it would arrive after
        // the clearing.
        _game.StepUntil(() => Staging.Waves.LastWave is not null);
        Staging.Rehearse();
        EnemyMaster.KillAll();
    }

    private static SkillTrial JoinFight(TestGame game)
    {
        var trial = new SkillTrial();
        game.StepUntil(() => trial.IsJoined);
        return trial;
    }

    private SkillTrial JoinFight() => JoinFight(_game);

    /// <summary>
    /// Runs for the same span with or without a skill, which makes the two tallies comparable; null
    /// stands for the control.
    /// </summary>
    private SkillTrial.Tally Try(SkillType? skill)
    {
        var trial = JoinFight();
        trial.Begin(skill);
        _game.Advance(SkillTrial.Seconds);
        return trial.Result;
    }
}
