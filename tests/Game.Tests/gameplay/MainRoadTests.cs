/*
 * Plays whole runs from start to end and checks what a player must be able to rely on: losing,
 * winning, pausing, restarting after a crash and starting from damaged saves. Games are driven by
 * a play style or by direct calls from Staging, and results are read from the recorder, the
 * progression and the save files. One helper checks the content of every world instead of playing
 * it.
 */
using System.IO;
using DrumvaleTools.Horalis;
using Gameplay;
using Gameplay.Skills;
using Menus;
using Metas;
using Newel.Playtest;

namespace Newel.Tests;

public class MainRoadTests
{
    [Fact]
    public void By_pointer_alone_a_loss_reloads_the_world_a_win_loads_the_next_and_both_survive_a_crash()
    {
        using var game = new TestGame();

        var loss = game.PlayRun(PlayStyle.Idle);
        Assert.Equal((1, 1, false, 0), (loss.World, loss.Attempt, loss.Won, loss.Cards));
        Assert.True(loss.Wave > 1);
        Assert.Equal(0, Progression.Level.Current);

        // The idle loss is already run 1, so three keen losses bring the count to 4 and a fourth
        // would fail the range. The keen player must therefore win by its fourth try.
        while (!game.PlayRun(PlayStyle.Keen).Won)
            Assert.InRange(game.Recorder.Runs.Count, 1, 4);

        Assert.Equal(1, Progression.Level.Current);
        Assert.Empty(game.Recorder.Errors);

        // The win has to be on disk by now, because the crash gives the game no orderly end.
        game.Restart(crash: true);
        game.StepUntil(Staging.IsAtHome);
        Assert.Equal(1, Progression.Level.Current);
        Assert.Equal(4, SaveMaster.GetSave<ProgressionSave>().GetWorld(0).MaxWaveIndex);
        Assert.Equal(2, SaveMaster.GetSave<UserSave>().SessionCount);
    }

    [Fact]
    public void One_seed_gives_one_result()
    {
        Assert.Equal(Play(), Play());

        static string Play()
        {
            using var game = new TestGame(seed: 7);
            game.PlayRun(PlayStyle.Keen);
            // The text is read before the game is disposed. The whole log is compared, so a value
            // that differs between two runs of one seed, such as a real time of day, would break
            // the test.
            return File.ReadAllText(Path.Combine(game.DataFolder, "analytics.jsonl"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_while_gameplay_is_paused_leads_to_the_fail_screen_and_a_playable_next_run(bool duringSkillOffer)
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        // Two ways to stop the clock: killing the wave's enemy brings up the skill offer, and the
        // space key pauses.
        if (duringSkillOffer)
            game.Kill(EnemyArchetype.BaseT1);
        else
            InputQueue.KeyDown(Key.Space);
        game.StepUntil(() => Horalis.TimeRate == 0);
        game.Advance(1);

        Staging.KillHero();
        game.StepUntil(Staging.IsShown<FailMenu>);

        // The death must end the wave once, even though the clock stood still.
        Assert.Single(game.EndedWaves);
        Assert.True(game.PlayRun(PlayStyle.Idle).Won);
        game.AssertNoErrors();
    }

    [Fact]
    public void While_the_tutorial_points_at_a_card_no_other_plays_however_the_mana_rises()
    {
        using var game = new TestGame();
        game.StartRun();
        // Waits for mana to build up, so that a shortage of it is not what holds the other cards
        // back.
        game.StepUntil(() => Staging.Hero.Combat.Mana.Value > 3.5f);

        game.PlayUntil(() => Staging.Cards.Deck.History.Played.Count > 0, PlayStyle.Keen);

        Assert.Equal(SkillType.Lightning, Staging.Cards.Deck.History.Played[0].Type);
        Assert.Equal(1, FrameTime.Scale);
    }

    [Fact]
    public void Only_the_first_end_of_a_run_counts()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);

        GameLoop.LevelController!.Success();
        Staging.KillHero();
        game.StepUntil(Staging.IsShown<WinMenu>);

        Assert.Single(game.Recorder.Runs);
        Assert.Equal(LevelResultInfo.ExitResultType.Success, GameLoop.LastLevelSession!.ResultInfo.ExitType);
    }

    [Fact]
    public void Every_world_can_spawn_all_its_waves_ends_with_its_boss_and_pays_more_for_each_wave_reached()
    {
        using var game = TestGame.AtHome();

        AssertEveryWorldCanBePlayedToItsBoss();
    }

    /// <summary>
    /// What the waves and the reward of every world must be, however many waves it has: how many is the world's own choice.
    /// </summary>
    internal static void AssertEveryWorldCanBePlayedToItsBoss()
    {
        // Reads the loaded database, so a game must be running before this is called.
        foreach (var world in GameLoop.Database.LevelCombat.Select(entry => entry.Asset))
        {
            var waves = world.WaveSettings.Items
                .ConvertAll(item => item.Wave.Groups.SelectMany(group => group.Group.Items).ToList());
            Assert.All(waves, Assert.NotEmpty);
            // An enemy type missing from the world's own database could not be spawned.
            Assert.All(
                waves.SelectMany(wave => wave),
                item => Assert.True(item.Count > 0 && world.EnemyDatabase.TryGetFromType(item.Enemy, out _)));
            Assert.Contains(waves[^1], item => item.Enemy == EnemyArchetype.BossT1);

            // The reward is worked out for a run that ends at each wave index in turn; rewards
            // without an amount are left out.
            var gold = waves.Select((_, reached) => world.EndLevelReward.GetRewards(RewardMetaData.None(), reached)
                .OfType<IAmount>().Sum(reward => reward.Amount)).ToList();
            // Pairs each sum with the next, so the rise must be strict: 10, 20, 20 fails on its
            // last pair.
            Assert.True(gold.Zip(gold.Skip(1)).All(pair => pair.First < pair.Second), $"{world.ContentName}: {string.Join(", ", gold)}");
        }
    }

    [Fact]
    public void However_the_saves_are_damaged_a_run_starts()
    {
        using var game = TestGame.InWave(EnemyArchetype.BaseT1);
        Staging.KillHero();
        game.PlayUntil(Staging.IsAtHome);
        // The sorted order and the fixed random seed give each file the same damage on every test
        // run.
        var saves = Directory.GetFiles(game.DataFolder, "*.save").Order()
            .Append(Path.Combine(game.DataFolder, "preferences.json"))
            .ToDictionary(path => path, File.ReadAllBytes);
        var random = new Random(1);

        for (var launch = 0; launch < 12; launch++)
        {
            game.Restart(crash: true, whileStopped: () =>
            {
                foreach (var (path, bytes) in saves)
                    File.WriteAllBytes(path, Damage([.. bytes]));
            });
            game.PlayUntil(Staging.IsShown<PowerupMenu>);
        }

        Assert.All(game.Errors, error => Assert.Matches(@"fail to load file|preferences", error));

        byte[] Damage(byte[] bytes)
        {
            // Mostly digits for digits: such a file still parses, and so reaches the game.
            var digits = Enumerable.Range(0, bytes.Length).Where(i => char.IsAsciiDigit((char)bytes[i])).ToArray();
            // Needs at least one digit in the file. The new digit may equal the old one.
            bytes[digits[random.Next(digits.Length)]] = (byte)('0' + random.Next(10));
            // Half the time the mask is 0 and nothing changes; otherwise one bit flips, as 1 << 3
            // turns '1' into '9'.
            bytes[random.Next(bytes.Length)] ^= (byte)(random.Next(2) << random.Next(8));
            // One file in six is cut short, possibly to nothing.
            return random.Next(6) == 0 ? bytes[..random.Next(bytes.Length)] : bytes;
        }
    }
}
