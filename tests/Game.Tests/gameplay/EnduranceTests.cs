/*
 * Puts whole games under strain: levels reloaded again and again, and a disk that fails ever later
 * in the run. The first test takes a census of objects, routines, cooldowns and event listeners
 * after each run and compares a middle one with the last. The second moves the point of failure on
 * until a run gets through without reaching it, and checks after each run that the saves can still
 * be read.
 */
using System.IO;
using System.Reflection;
using DrumvaleTools.Horalis;
using Gameplay;
using Menus;
using Newel.Playtest;

namespace Newel.Tests;

public class EnduranceTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Reloading_a_level_leaves_nothing_of_the_last_one_behind()
    {
        var wave = TestGame.WaveOf("Enemy: BaseT1, Count: 2", "Enemy: DistanceT1, Count: 1");
        using var game = TestGame.WithWaves(wave, wave, wave);
        List<Dictionary<string, int>> censuses = [];

        for (var run = 0; run < 6; run++)
        {
            game.PlayUntil(Staging.IsShown<PowerupMenu>);
            // The hero dies in the second wave with enemies alive, so the reload has to clear up a
            // fight in progress.
            game.PlayUntil(() => Staging.Waves.SpawnIndex == 1 && EnemyMaster.Alive.Count > 0, PlayStyle.Keen);
            Staging.KillHero();
            game.PlayUntil(Staging.IsAtHome);
            game.Advance(6);
            censuses.Add(TakeCensus());
        }

        // The screens' own pools take a few runs to reach their size.
        var settled = censuses[censuses.Count / 2];
        // The fourth census is the yardstick for the sixth. The 5% margin lets 100 grow to 105,
        // but a count below 20 may not grow at all, and a key that is new must stay at 0.
        Assert.DoesNotContain(censuses[^1], count => count.Value > settled.GetValueOrDefault(count.Key) * 1.05);
        Assert.Empty(game.Recorder.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_goes_on_through_a_failing_disk_and_every_save_still_loads(bool forGood)
    {
        var files = new FailingFileStore();
        // Each pass lets 13 more operations through before the failure; the loop goes on while
        // HasFailed is true at the end of a pass.
        for (var operations = 0; operations == 0 || files.HasFailed; operations += 13)
        {
            files.Heal();
            using var game = new TestGame(configure: machine => machine with { Files = files });
            // Armed only once the game is built, so its construction runs on a healed store.
            files.FailAfter(operations, forGood);

            game.PlayUntil(Staging.IsShown<PowerupMenu>);
            GameLoop.LevelController!.Success();
            game.PlayUntil(Staging.IsAtHome);

            // A failure has to be reported as an error, and a run without one must report none.
            Assert.Equal(files.HasFailed, game.Errors.Count > 0);
            Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Exception);
            files.Heal();
            Assert.All(SaveMaster.Saves, save => save.Load());
            Assert.Empty(Directory.GetFiles(game.DataFolder, "*.corrupt"));
        }
    }

    /// <summary>Counts what could pile up: objects, routines, cooldowns and the listeners of every static event.</summary>
    private static Dictionary<string, int> TakeCensus()
    {
        // Open generic types are left out because their static fields cannot be read. GetFields
        // returns no statics inherited from a base type, so each field gives one key and
        // ToDictionary meets no duplicates.
        var census = TypeCatalog.All
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field.FieldType.IsAssignableTo(typeof(Delegate)))
            .ToDictionary(field => $"{field.DeclaringType}.{field.Name}", field => Listeners(field.GetValue(null)));

        foreach (var id in (string[])["EnemyShared", "EnemyAI", "PlayerAiBrain", "AgentMovement", "PlayerCombat"])
        {
            // Fields that hold no delegate count as 0.
            foreach (var field in typeof(Clock).GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
                census[$"{id}.{field.Name}"] = Listeners(field.GetValue(Horalis.GetOrCreateClock(id, 1)));
        }

        census["objects"] = Stage.FindAll<Transform>(includeInactive: true).Length;
        census["routines"] = RoutineRunner.RunningCount;
        census["cooldowns"] = Horalis.CooldownCount;
        return census;

        static int Listeners(object? value) => (value as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
