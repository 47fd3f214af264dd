/*
 * Checks how the hero and the enemies move, fight, fall and look, mostly in a rehearsal where the
 * test places the enemies itself. Tough spawns an enemy with so much health that a fight lasts as
 * long as the test needs, while Afflict and Hurt bring about ailments and large blows directly.
 * The tests then read the state of the Fsm, positions and health after a given time. Setting
 * Horalis.TimeRate to 0 pauses the game while frames go on being stepped. The colour test differs:
 * it starts a game for each world and compares plain values gathered from them.
 */
using System.IO;
using DrumvaleTools.Horalis;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Newel.Playtest;
using static Gameplay.EnemyArchetype;

namespace Newel.Tests;

/// <summary>The bodies and brains of the hero and the enemies, in the real game.</summary>
public class AgentTests
{
    /// <summary>
    /// Read anew at each use, as a reloaded level brings another hero.
    /// </summary>
    private static Player Hero => Staging.Hero;

    private static Stair Stair => GameLoop.Module<StairModule>().Stair;

    /// <summary>
    /// The fraction is raw / max held between 0 and 1: 3 / 5 gives 0.6, 7 / 5 is cut to 1 and -1
    /// raised to 0. A maximum of 0 gives 0 instead of a failed division.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 1)]
    [InlineData(3, 5, 0.6f)]
    [InlineData(-1, 5, 0)]
    [InlineData(3, 0, 0)]
    public void A_raw_speed_becomes_a_fraction_of_the_maximum(float raw, float max, float fraction)
    {
        var speed = new Speed(1, max);

        speed.SetRawValue(raw);

        Assert.Equal(fraction, speed.NormalizeValue);
    }

    [Fact]
    public void The_hero_keeps_to_the_middle_of_the_stair_through_a_long_climb_with_dashes()
    {
        using var game = TestGame.InRehearsal();

        // Four minutes with a dash every tenth second, starting at the first. The distance is
        // taken to the middle of the stair at the hero's own height, so it shows drift to the side
        // and not progress.
        for (var second = 0; second < 240; second++)
        {
            if (second % 10 == 0)
                Staging.Cast(SkillType.MegaDash);

            game.Advance(1);
            var position = Hero.GetPosition();
            Assert.InRange(Vector3.Distance(position, Stair.GetPositionAt(position.Y)), 0, 0.45f);
        }

        // Without this, a hero that never left the foot of the stair would pass.
        Assert.True(Hero.GetPosition().Y > 200);
    }

    [Theory]
    [InlineData(BaseT1, 1.2f, 2.4f)]
    [InlineData(FastT1, 1.1f, 2.4f)]
    [InlineData(TankT1, 1.4f, 2.8f)]
    [InlineData(BossT1, 1.7f, 3.2f)]
    [InlineData(DistanceT1, 1.2f, 2.6f)]
    public void Hero_and_enemy_stop_at_arms_length_and_trade_blows_and_the_winner_climbs_on(
        EnemyArchetype archetype, float nearest, float farthest)
    {
        using var game = TestGame.InRehearsal();
        var enemy = Tough(archetype, 3);

        // Time to meet and exchange blows. The enemy's great health keeps it from dying, so both
        // must still be fighting.
        game.Advance(9);

        Assert.IsType<PlayerAttackState>(Hero.Brain.Fsm.CurrentState);
        Assert.InRange(Vector3.Distance(Hero.GetPosition(), enemy.Transform.Position), nearest, farthest);
        Assert.True(Hero.Combat.Hp.GetPercentage() < 1 && enemy.Combat.Hp.GetPercentage() < 1);

        game.Kill(archetype);
        // The hero ends its attack before it climbs on: it is still in the attack state 0.9
        // seconds after the kill and climbing at 1.4.
        game.Advance(0.9f);
        Assert.IsType<PlayerAttackState>(Hero.Brain.Fsm.CurrentState);
        game.Advance(0.5f);
        Assert.IsType<ClimbState>(Hero.Brain.Fsm.CurrentState);
        // The animation checker's complaints about attack markers out of order begin with this
        // word.
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith("Fatal"));
        game.AssertNoErrors();
    }

    [Fact]
    public void No_enemy_of_a_crowd_gets_past_the_hero()
    {
        using var game = TestGame.InRehearsal();
        EnemyArchetype[] kinds = [FastT1, BaseT1, FastT1, TankT1, BaseT1, DistanceT1, FastT1];
        // The seven kinds come round three times, from 2 up to 6 above the hero, in three lanes at
        // -0.8, 0 and 0.8.
        for (var i = 0; i < 21; i++)
            Tough(kinds[i % kinds.Length], 2 + i * 0.2f, side: (i % 3 - 1) * 0.8f);

        for (var tick = 0; tick < 150; tick++)
        {
            // Looks every tenth of a second for 15 seconds, so an enemy that slips below the hero
            // is caught even if it returns.
            game.Advance(0.1f);
            Assert.All(EnemyMaster.Alive, enemy => Assert.True(enemy.Transform.Position.Y > Hero.GetPosition().Y));
        }
    }

    [Fact]
    public void A_boss_flees_at_each_stage_calls_its_group_and_comes_back()
    {
        using var game = TestGame.InRehearsal();
        var boss = Tough(BossT1, 2);
        // Fsm can still be null just after the spawn, before the enemy has its brain; hence the
        // question mark.
        game.StepUntil(() => boss.Brain.Fsm?.CurrentState is AttackState);

        // The blows take 32 and then 35 percent of full health, 67 together, and each is to set
        // off one flight. The first calls three guards and the second five.
        foreach (var (share, guards) in new[] { (0.32f, 3), (0.35f, 5) })
        {
            Hurt(boss, share);
            game.Advance(0.5f);
            Assert.IsType<FleeState>(boss.Brain.Fsm.CurrentState);
            game.StepUntil(() => boss.Brain.Fsm.CurrentState is WaitState, withinSeconds: 8);
            Assert.True(boss.Transform.Position.Y > Hero.GetPosition().Y + 1.5f);
            // The boss is in the list as well, hence one more than its guards.
            Assert.Equal(guards + 1, EnemyMaster.Alive.Count);

            // The guards are killed by kind, which spares the boss; with them gone it has to come
            // back to the attack.
            game.Kill(BaseT1);
            game.Kill(FastT1);
            game.StepUntil(() => boss.Brain.Fsm.CurrentState is AttackState, withinSeconds: 15);
        }

        game.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_killed_before_it_has_a_brain_dies_once()
    {
        using var game = TestGame.InRehearsal();
        var deaths = 0;
        EnemyMaster.EnemyDied += _ => deaths++;
        var enemy = Staging.Spawn(BaseT1, 3);

        // Comes before any frame is stepped, so the enemy has had no chance to get its brain. The
        // later call to Die must not raise the event again.
        enemy.InflictDeadlyDamage(CombatContext.InCombat);
        game.Step(3);
        Assert.Empty(EnemyMaster.Alive);
        enemy.Die();

        Assert.Equal(1, deaths);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_that_died_frozen_comes_back_from_its_pool_whole_and_still_obeys_a_pause()
    {
        using var game = TestGame.InRehearsal();
        var first = Tough(BaseT1, 2);
        game.Advance(3);
        Afflict(first, AilmentType.Freeze);
        game.Kill(BaseT1);
        game.Advance(Enemy.DEACTIVATE_ON_DEATH_DELAY + 0.5f);
        // Inactive means that the enemy has gone back to its pool, from where the loop below tries
        // to draw this very object again.
        Assert.False(first.Owner.IsActive);

        // The pool may hold others, which it hands out first.
        for (var i = 0; i < 20 && !first.Owner.IsActive; i++)
            Tough(BaseT1, 6);

        game.Advance(0.6f);
        var head = first.FindInChildren<Figure>()!.FindBone("head")!;
        // A head this far above the feet means that the enemy stands; a body left limp by its
        // death would lie lower. The velocity shows that the freeze is gone too.
        Assert.InRange(head.Position.Y - first.Transform.Position.Y, 0.7f, 1.3f);
        Assert.True(first.Mover.PathFinding.Velocity.Length() > 0);

        Horalis.TimeRate = 0;
        // Lets any movement die down before the position is taken; after that the head may shift
        // by no more than 0.002.
        game.Advance(0.5f);
        var held = head.Position;
        game.Advance(0.3f);
        Assert.InRange(Vector3.Distance(held, head.Position), 0, 0.002f);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_that_thaws_during_a_pause_stays_where_it_is()
    {
        using var game = TestGame.InRehearsal();
        var enemy = Tough(BaseT1, 6);
        game.Advance(0.5f);
        Afflict(enemy, AilmentType.Freeze);
        Horalis.TimeRate = 0;
        game.Step(2);
        var place = enemy.Transform.Position;

        game.Advance(5);

        // The freeze runs out although the game is paused, so this is the moment when thawing
        // could wrongly set the enemy moving. Its place must match exactly.
        Assert.Empty(enemy.Get<AilmentReceiver>()!.CurrentAilments);
        Assert.Equal(place, enemy.Transform.Position);
    }

    [Fact]
    public void The_hero_falls_when_it_dies_and_stays_down()
    {
        using var game = TestGame.InRehearsal();
        Tough(BaseT1, 1);
        game.Advance(2);

        Staging.KillHero();
        game.Advance(3);

        Assert.IsType<PlayerDeathState>(Hero.Brain.Fsm.CurrentState);
        // The head lies about level with the feet; the range reaches below 0 because the hero may
        // fall down the stair.
        Assert.InRange(Hero.FindInChildren<Figure>()!.FindBone("head")!.Position.Y - Hero.GetPosition().Y, -0.3f, 0.4f);
    }

    [Fact]
    public void A_burning_enemy_is_not_whitened_by_a_flash_at_every_tick()
    {
        using var game = TestGame.InRehearsal();
        var enemy = Tough(BaseT1, 8);
        Afflict(enemy, AilmentType.Burn);

        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.Equal(0, enemy.FindInChildren<Figure>()!.SharedMaterial.Emission.R);
        }

        // Proves that the burn did its damage during those frames; otherwise the missing flash
        // would mean nothing.
        Assert.True(enemy.Combat.Hp.GetPercentage() < 1);
    }

    /// <summary>
    /// Every role, whoever plays it, takes its colours for a world from its own list, counted round. The rat of the content
    /// guide, with its one entry, is cast in worlds 1 and 3 only, where the runner's colours of worlds 2 and 4 differ from it.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "enemies/giant_rat.yaml, as FastT1, wears the same colours in world 3 as in world 1" })]
    public void Enemy_colours_belong_to_their_world_and_repeat_with_it(bool castsTheRat, string[] expected)
    {
        List<(string Name, string Text)> content = [];
        if (castsTheRat)
        {
            content.Add(("enemies/giant_rat.yaml", GiantRat));
            foreach (var world in (int[])[1, 3])
            {
                var file = $"settings/combat/world_{world}.yaml";
                // Changes the game's own world file, so the rest of the cast stays real. If the
                // runner's entry is not found, Replace leaves the text as it is, the rat is not
                // cast and the expected fault is missing.
                var text = File.ReadAllText(Path.Combine(Machine.FindContentFolder(), file));
                content.Add((file, text.Replace("{base: settings/combat/archetypes/runner}",
                    "{base: settings/combat/archetypes/runner, Template: enemies/giant_rat}")));
            }
        }

        // World 1 is loaded first because it also tells how many worlds there are; the range then
        // adds world 2 up to the last.
        var (first, worlds) = In(1);
        var casts = new[] { first }.Concat(Enumerable.Range(2, worlds - 1).Select(world => In(world).Cast)).ToArray();
        var faults = new List<string>();
        foreach (var (index, cast) in casts.Index())
        {
            var world = index + 1;
            // The same world one round later: with four worlds, world 1 is compared with world 5.
            var again = In(world + worlds).Cast;
            foreach (var (role, (file, skin)) in cast)
            {
                // Looks back at earlier worlds only, so that a pair is reported once. A role need
                // not appear in every world, hence TryGetValue.
                foreach (var (before, earlier) in casts[..index].Index())
                {
                    if (earlier.TryGetValue(role, out var worn) && worn.Skin == skin)
                        faults.Add($"{file}, as {role}, wears the same colours in world {world} as in world {before + 1}");
                }

                if (again[role].Skin != skin)
                    faults.Add($"{file}, as {role}, wears other colours in world {world + worlds} than in world {world}, " +
                               $"though the {worlds} worlds have come round");
            }
        }

        // The faults must match the expected list in wording and order, so the rat's case also
        // proves that the check finds what it should.
        Assert.True(faults.SequenceEqual(expected), string.Join('\n', faults) +
            $"\ngive its AvatarMaterial one _dataPerWorld entry for each of the {worlds} worlds, in their order, " +
            "each with colours of its own");

        // Who plays each role, by its file under content/, and the first colour that it wears there.
        (Dictionary<EnemyArchetype, (string File, Color Skin)> Cast, int Worlds) In(int world)
        {
            // The game is closed on return, which is fine because the result holds only names,
            // colours and a count.
            using var game = TestGame.AtHome(world, content);
            var enemies = GameLoop.Database.GetCurrentLevelCombatSettings().EnemyDatabase.Data;
            // Spawns each enemy to read the colours it really wears. Only the first palette colour
            // is compared, so two sets that share it count as the same. An archetype listed twice
            // would make ToDictionary throw.
            var cast = enemies.ToDictionary(enemy => enemy.Archetype, enemy => (
                Assets.AllLoaded.OfType<Template>().Single(file => file.Root == enemy.Template.Owner).ContentName + ".yaml",
                Staging.Spawn(enemy.Archetype, 3).FindInChildren<Figure>()!.SharedMaterial.Palette[0]));
            return (cast, GameLoop.Database.LevelCombat.Length);
        }
    }

    [Fact]
    public void Loading_an_avatar_replaces_the_one_worn_once()
    {
        using var engine = new TestEngine([("avatar", "components: {ClipPlayer: {}, PlayerAvatar: {_animator: $.}}")]);
        var template = Assets.Load<PlayerAvatar>("avatar");
        var loader = new SceneObject("loader").Add<AvatarLoader>();
        // Puts an avatar under the loader beforehand, as one already worn. Loading must replace
        // it, and loading the same template again must change nothing.
        template.Clone(loader.Transform);
        var changes = new List<IAvatar>();
        loader.AvatarChanged += changes.Add;

        loader.Load(template);
        loader.Load(template);
        Assert.Same(Assert.Single(changes), loader.GetCurrent());
        // The replaced avatar is looked for only after a frame, which gives its removal time to
        // take effect.
        engine.Step();

        Assert.Same(changes[0].SceneObject, Assert.Single(loader.Transform.Children).Owner);
    }

    /// <summary>An enemy of the content guide, which wears one set of colours in every world.</summary>
    private const string GiantRat = """
        base: enemies/runner
        components:
          EnemyMover: {_maxSpeed: 3.6}
          AgentAnimation: {_moveAnimationSpeedFactor: 0.87}
        children:
          HealthBar: {position: [0, 2.9, 0]}
          Body:
            scale: 1.25
            children:
              Figure:
                components:
                  AvatarMaterial:
                    _dataPerWorld:
                      - Materials: [{Palette: ['#3a3a48', '#ff4040', '#d8d8e0', '#ff8080']}]
        """;

    /// <summary>
    /// Ordinary blows hardly dent 100,000 health, so such an enemy dies when a test kills it and
    /// not by chance before.
    /// </summary>
    private static Enemy Tough(EnemyArchetype archetype, float heightAboveHero, float side = 0)
    {
        var enemy = Staging.Spawn(archetype, heightAboveHero, side);
        enemy.Combat.SetMaxHp(100_000);
        return enemy;
    }

    /// <summary>
    /// Goes straight to the receiver, with an event that names the target and no damage, so any
    /// health lost afterwards comes from the ailment or a fight.
    /// </summary>
    private static void Afflict(Enemy enemy, AilmentType ailment) =>
        enemy.Get<AilmentReceiver>()!.InflictAilment(ailment, new DamageEvent { HitEntity = enemy.Combat.HitBox });

    /// <summary>
    /// The share is of full health, not of what is left: 0.35 of 100,000 is 35,000 even when the
    /// enemy is already hurt.
    /// </summary>
    private static void Hurt(Enemy enemy, float share) => Battlefield.ProcessDamage(new DamageEvent
    {
        Damage = new Damage { Value = enemy.Combat.Hp.Max * share },
        Position = enemy.Combat.Center,
        HitEntity = enemy.Combat.HitBox,
    });
}
