/*
 * Plays enemy waves in a whole game and checks when enemies appear, what ends a wave and what the
 * chest does afterwards. The waves are written as YAML text and handed to TestGame, which is then
 * advanced by seconds or frames while enemies are killed by archetype. Results are read from
 * shared state: EnemyMaster for the living, the stage for chests, and the game's lists of ended
 * waves and errors. Since that state belongs to the running game, each game is disposed at the end
 * of its scope.
 */
using DrumvaleTools.Horalis;
using Gameplay;
using Menus;
using Newel.Playtest;
using static Gameplay.EnemyArchetype;

namespace Newel.Tests;

public class WaveTests
{
    /// <summary>
    /// Seven enemies in batches of three, two seconds apart, arrive as 3, 3 and 1.
    /// </summary>
    private const string Trickle = "Enemy: BaseT1, Count: 7, TimeMode: Sequential, SequenceCount: 3, SequentialDelay: 2";

    private static readonly string OneGoblin = TestGame.WaveOf("Enemy: BaseT1, Count: 1");

    /// <summary>How enemies grow by wave is checked up to the most waves that a world may have, so one more is refused.</summary>
    [Theory]
    [InlineData(BalancingCombatData.MostWaves, null)]
    [InlineData(BalancingCombatData.MostWaves + 1, "bad.yaml:1: a world may have at most 100 waves, but this has 101")]
    public void A_world_has_at_most_the_waves_that_the_balancing_is_checked_for(int waves, string? expected)
    {
        var items = string.Join(", ", Enumerable.Repeat($"{{Wave: {OneGoblin}}}", waves));
        using var engine = new TestEngine([("bad", $"type: WaveSettings\nItems: [{items}]")]);

        // Record.Exception gives null when the load succeeds, which is what the null in the first
        // case stands for; the second case compares the whole message, including file and line.
        Assert.Equal(expected, Record.Exception(() => Assets.Load<WaveSettings>("bad"))?.Message);
    }

    [Fact]
    public void A_boss_dying_among_its_guards_ends_the_wave_once_and_later_waves_still_run()
    {
        // At 0.5 s the boss stands among the first batch of three. The two seconds after its death
        // run past the time of the second batch, so an empty field shows both that the guards went
        // with the boss and that the remaining batches were dropped.
        using var game = TestGame.WithWaves(TestGame.WaveOf("Enemy: BossT1, Count: 1", Trickle), OneGoblin);
        game.Advance(0.5f);

        game.Kill(BossT1);
        game.Advance(2);

        Assert.Single(game.EndedWaves);
        Assert.Single(Stage.FindAll<Chest>());
        Assert.Empty(EnemyMaster.Alive);

        game.PlayUntil(() => EnemyMaster.Alive.Count > 0);
        Assert.Equal(1, Staging.Waves.SpawnIndex);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_wave_does_not_end_while_batches_are_still_to_come()
    {
        using var game = TestGame.WithWaves(TestGame.WaveOf(Trickle), OneGoblin);
        game.Advance(0.5f);

        // Each kill empties the field while enemies may still be due, so a rule that looked just
        // at the living would end the wave after the first batch. The two seconds at the end of
        // the loop bring the next batch, or after the last one the end of the wave.
        foreach (var batch in (int[])[3, 3, 1])
        {
            Assert.Empty(game.EndedWaves);
            Assert.Equal(batch, EnemyMaster.Alive.Count);
            game.Kill(BaseT1);
            game.Advance(2);
        }

        Assert.Single(game.EndedWaves);
    }

    [Fact]
    public void Groups_follow_the_notification_in_order_of_time_and_a_pause_holds_them()
    {
        // The later group is listed first, so an order by position in the list would fail. The
        // notification takes 1 s: nothing is there at 0.8 s, the FastT1 pair is there at 1.2 s,
        // and the tank is due at 1 + 2 = 3 s.
        using var game = TestGame.WithWaves("""
            {SendNotification: true, NotificationAnticipationDelay: 1, _groups: [
              {InternalTime: 2, Group: {Items: [{Enemy: TankT1, Count: 1}]}}, {Group: {Items: [{Enemy: FastT1, Count: 2}]}}]}
            """);

        game.Advance(0.8f);
        Assert.Empty(EnemyMaster.Alive);

        game.Advance(0.4f);
        var heroHeight = Staging.Hero.Transform.Position.Y;
        Assert.All(EnemyMaster.Alive, enemy => Assert.InRange(enemy.Transform.Position.Y - heroHeight, 10.5, 13.2));

        // Five seconds at rate 0 would be more than enough for the tank if the wave ran on
        // unscaled time. After the pause, 1.2 + 2 = 3.2 s of wave time is just past its due time.
        Horalis.TimeRate = 0;
        game.Advance(5);
        Assert.Equal(2, EnemyMaster.Alive.Count);

        Horalis.TimeRate = 1;
        game.Advance(2);
        Assert.Equal([FastT1, FastT1, TankT1], EnemyMaster.Alive.Select(enemy => enemy.Combat.OwnerInfo.Archetype));
    }

    [Fact]
    public void A_stray_death_does_not_end_a_wave_that_is_still_being_announced()
    {
        using var game = TestGame.WithWaves(
            "{SendNotification: true, _groups: [{Group: {Items: [{Enemy: TankT1, Count: 1}]}}]}", OneGoblin);
        // This enemy belongs to no group of the wave. Its death leaves nobody alive during the
        // announcement, which must not count as a cleared wave; the one enemy alive at the end is
        // the announced tank.
        Staging.Spawn(BaseT1, heightAboveHero: 8);
        game.Step(5);

        game.Kill(BaseT1);
        game.Advance(5.1f);

        Assert.Empty(game.EndedWaves);
        Assert.Single(EnemyMaster.Alive);
    }

    [Fact]
    public void A_group_comes_one_enemy_a_frame_and_to_the_same_places_in_every_run()
    {
        // The seeds differ on purpose: equal places show that the spawn points do not depend on
        // the seed.
        Assert.Equal(Places(seed: 1), Places(seed: 2));

        static Vector3[] Places(int seed)
        {
            using var game = new TestGame(seed: seed);
            game.StepUntil(Staging.IsAtHome);
            GameLoop.Module<EnemyModule>().Spawner.SpawnGroup(waveIndex: 0, BaseT1, count: 4, startIndex: 0);
            var places = new Vector3[4];
            // The check comes before the step, so the first enemy must exist as soon as SpawnGroup
            // returns, and each later frame must add exactly one.
            for (var i = 0; i < places.Length; i++, game.Step())
            {
                Assert.Equal(i + 1, EnemyMaster.Alive.Count);
                places[i] = EnemyMaster.Alive[i].Transform.Position;
            }

            Assert.Distinct(places);
            return places;
        }
    }

    [Fact]
    public void A_chest_opens_once()
    {
        using var game = TestGame.AtHome();
        var chest = GameLoop.Module<LevelEventModule>().SpawnChest();
        var openings = 0;
        chest.Initialise(() => openings++);

        for (var touch = 0; touch < 2; touch++)
        {
            // The second touch comes a second after the first, so it meets a chest that is already
            // open and must not call back again.
            chest.OpenChest();
            game.Advance(1);
        }

        Assert.Equal(1, openings);
    }

    [Fact]
    public void A_chest_that_opens_as_the_player_pauses_keeps_its_offer_until_they_resume()
    {
        using var game = TestGame.InWave(BaseT1);
        game.Kill(BaseT1);
        Stage.Find<Chest>()!.OpenChest();

        // The pause falls in the same frame as the opening, before the offer can appear. Three
        // seconds pass without it, and after the second toggle it has one second to show.
        Stage.Find<HudMenu>()!.TogglePause();
        game.Advance(3);
        Assert.False(Staging.IsShown<SkillOfferMenu>());

        Stage.Find<HudMenu>()!.TogglePause();
        game.StepUntil(Staging.IsShown<SkillOfferMenu>, withinSeconds: 1);
    }

    [Fact]
    public void Nothing_of_a_lost_level_spawns_or_ends_a_wave_afterwards()
    {
        // With 99 enemies the batches would go on for about a minute, so some are still due when
        // the hero dies and while the game returns home. Killing the enemies after the hero's
        // death must not leave a chest either.
        using var game = TestGame.WithWaves(TestGame.WaveOf(Trickle.Replace("7", "99")), OneGoblin);
        game.Advance(0.5f);

        Staging.KillHero();
        game.Kill(BaseT1);
        Assert.Empty(Stage.FindAll<Chest>());
        game.PlayUntil(Staging.IsAtHome);
        game.Advance(5);

        Assert.Equal(LevelLogic.EndData.Outcome.Fail, Assert.Single(game.EndedWaves).Result);
        Assert.Empty(EnemyMaster.Units);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_chest_serves_again_and_each_wave_is_stronger()
    {
        // A third wave is listed but not played, so neither of the two under test is the last.
        using var game = TestGame.WithWaves(OneGoblin, OneGoblin, OneGoblin);
        List<(Chest Chest, float Hp)> waves = [];

        for (var wave = 0; wave < 2; wave++)
        {
            game.PlayUntil(() => EnemyMaster.Alive.Count > 0);
            var hp = EnemyMaster.Alive[0].Combat.Hp.Max;
            game.Kill(BaseT1);
            waves.Add((Stage.Find<Chest>()!, hp));

            game.StepUntil(Staging.IsShown<SkillOfferMenu>);
            game.Advance(2.5f);
            // The chest must be gone from the active stage before the next wave; finding the same
            // object again later then shows that it was reused and not merely left standing.
            Assert.Null(Stage.Find<Chest>());
        }

        Assert.Same(waves[0].Chest, waves[1].Chest);
        Assert.True(waves[1].Hp > waves[0].Hp);
        Assert.Equal(2, game.Log.Count(entry => entry.Message == "pause"));
    }

    [Fact]
    public void An_enemy_left_behind_is_swept_away()
    {
        using var game = TestGame.InWave(TankT1);
        game.Advance(3);
        var straggler = Staging.Spawn(TankT1, heightAboveHero: -2);
        // With its mover off the enemy stays below the hero. The sweep logs an error, so the test
        // expects exactly that message instead of an empty error list.
        straggler.Mover.SetActive(false);

        game.Advance(2.1f);

        Assert.DoesNotContain(straggler, EnemyMaster.Alive);
        Assert.Single(EnemyMaster.Alive);
        Assert.Equal(["Found a living enemy behind player, releasing it manually"], game.Errors);
    }
}
