using System.CommandLine;

namespace Newel.Playtest;

/// <summary>Kills the game, fills its disk, damages its saves and its data folder and reloads it until something gives; prints what held.</summary>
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
        Add(DataTrialCommand());
        Add(DataPlayerCommand());

        var folder = new Option<string>("--data-dir") { Required = true };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var player = new Command("player", "Plays on the given saves until it is killed; the kill trial's other half.")
        {
            folder, seed,
        };
        player.Hidden = true;
        player.SetAction(options => KillTrial.Play(options.GetValue(folder)!, options.GetValue(seed)));
        Add(player);

        var look = new Command("saves-look", "Prints what the saves hold; the content trial's check.") { folder, seed };
        look.Hidden = true;
        look.SetAction(options => PlayerSaves.Look(options.GetValue(folder)!, options.GetValue(seed)));
        Add(look);
    }

    private static Command ContentTrialCommand()
    {
        var count = new Option<int?>("--count") { Description = "Tries this many changes, picked at random; all of them without it." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var only = new Option<string?>("--only") { Description = "Tries only the changes whose description holds this text, such as '(save file)'." };
        var trial = new Command(
            "content",
            "Changes the content one field or file at a time, and checks that each change is refused with its file or played to the end.")
        {
            count, seed, jobs, only,
        };
        trial.SetAction(options => ContentTrial.Run(
            options.GetValue(count), options.GetValue(seed), Math.Max(1, options.GetValue(jobs)), options.GetValue(only)) ? 0 : 1);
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

    private static Command DataTrialCommand()
    {
        var count = new Option<int?>("--count") { Description = "Tries this many cases, picked at random; all of them without it." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var trial = new Command(
            "data",
            "Puts links, pipes, folders and files past the bound in place of each file that the game keeps, and checks that each launch is refused with one line or plays, and writes nothing outside.")
        {
            count, seed, jobs,
        };
        trial.SetAction(options =>
            DataTrial.Run(options.GetValue(count), options.GetValue(seed), Math.Max(1, options.GetValue(jobs))) ? 0 : 1);
        return trial;
    }

    private static Command DataPlayerCommand()
    {
        var folder = new Option<string>("--data-dir") { Required = true };
        var sample = new Option<bool>("--sample");
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var player = new Command("data-player", "Starts as the launcher does and plays until a run starts; the data trial's other half.")
        {
            folder, sample, seed,
        };
        player.Hidden = true;
        player.SetAction(options => DataTrial.Play(options.GetValue(folder)!, options.GetValue(sample), options.GetValue(seed)));
        return player;
    }

    private static Command Trial(string name, string description, Func<int, int, bool> run)
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var trial = new Command(name, description) { count, seed };
        trial.SetAction(options => run(options.GetValue(count), options.GetValue(seed)) ? 0 : 1);
        return trial;
    }
}
