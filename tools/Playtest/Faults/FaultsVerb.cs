/*
 * Builds the `faults` command, whose trials turn a bool verdict into an exit code: 0 when the game
 * held, 1 when something gave. Trials that need only a count and a seed share one builder, while
 * the content trial has its own for its extra options. The hidden commands are the child halves of
 * trials: KillTrial starts this program again with `faults player`, `--data-dir` and `--seed`, so
 * these names must match the arguments it spells out.
 */
using System.CommandLine;

namespace Newel.Playtest;

/// <summary>Kills the game, fills its disk, damages its saves and reloads it until something gives; prints what held.</summary>
internal sealed class FaultsVerb : Command
{
    public FaultsVerb()
        : base("faults", "Attacks the saves and the flow of the game, and fails when one of them gives.")
    {
        Add(Trial(
            "kills",
            "Kills the game at random moments, and checks that its saves load, and that nothing won is lost or paid twice.",
            KillTrial.Run));
        Add(Trial("disk", "Fails the file operations of a whole run in turn, each once and for good.", DiskTrial.Run));
        Add(Trial("damage", "Starts the game on damaged save and preference files.", DamageTrial.Run));
        Add(Trial("reloads", "Reloads the level again and again, and checks that nothing piles up.", ReloadTrial.Run));

        Add(ContentTrialCommand());
        Add(ContentPlayerCommand());

        // Required, so that the parser turns down a call without it before the action runs; the
        // `!` on its value below relies on that.
        var folder = new Option<string>("--data-dir") { Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var player = new Command("player", "Plays on the given saves until it is killed; the kill trial's other half.")
        {
            folder, seed,
        };
        player.Hidden = true;
        // There is no verdict to map here: KillTrial.Play loops until its process is killed or an
        // exception ends it.
        player.SetAction(options => KillTrial.Play(options.GetValue(folder)!, options.GetValue(seed)));
        Add(player);
    }

    private static Command ContentTrialCommand()
    {
        var count = new Option<int?>("--count") { Description = "Tries this many changes, picked at random; all of them without it." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var matching = new Option<string?>("--matching") { Description = "Tries only the changes whose file, field or value holds this text." };
        var trial = new Command(
            "content",
            "Changes the content one field or file at a time, and checks that each change is refused with its file or played to the end.")
        {
            count, seed, jobs, matching,
        };
        // Zero or fewer jobs become one: `--jobs 0` and `--jobs -3` both run with 1.
        trial.SetAction(options => ContentTrial.Run(
            options.GetValue(count), options.GetValue(seed), Math.Max(1, options.GetValue(jobs)), options.GetValue(matching)) ? 0 : 1);
        return trial;
    }

    private static Command ContentPlayerCommand()
    {
        var content = new Option<string>("--content") { Required = true };
        var world = new Option<int>("--world") { DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var player = new Command("content-player", "Plays one run on the given content; the content trial's other half.")
        {
            content, world, seed,
        };
        player.Hidden = true;
        player.SetAction(options =>
            ContentTrial.Play(options.GetValue(content)!, options.GetValue(world), options.GetValue(seed)));
        return player;
    }

    /// <summary>
    /// Both numbers handed to `run` are ints, so a trial that took the seed first would still
    /// compile: the order is count, then seed.
    /// </summary>
    private static Command Trial(string name, string description, Func<int, int, bool> run)
    {
        // The trial decides what the count means: so many kills, or at most so many failing disk
        // operations, which DiskTrial spreads out: 20 out of 100 are operations 0, 5, 10 and on to
        // 95.
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var trial = new Command(name, description) { count, seed };
        trial.SetAction(options => run(options.GetValue(count), options.GetValue(seed)) ? 0 : 1);
        return trial;
    }
}
