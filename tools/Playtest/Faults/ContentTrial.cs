using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using DrumvaleTools.Core.Randoms;
using YamlDotNet.Core;

namespace Newel.Playtest;

/// <summary>
/// Launches the game on content changed one way at a time, each in a process of its own. Each launch must refuse the change
/// at once with one line that names the file, or let the bot play a run to its end, won or lost, with no exception and in
/// less than a gigabyte. Anything else, a run that does not end, a crash or a launch that grows past that, is a fault. Every
/// launch starts from a player's saves, and after it a launch on whole content must find all that they held.
/// </summary>
internal static partial class ContentTrial
{
    private const long MemoryLimit = 1L << 30;

    /// <summary>Room for a run spent in the tutorial's slow motion: the bot's own stuck limit, in the game's time.</summary>
    private const double LongestRunSeconds = 20 * 60;

    /// <summary>Far longer than a bot's run takes at a fixed step, which is under a minute.</summary>
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromMinutes(5);

    private static readonly System.Threading.Lock Printing = new();

    private enum Outcome
    {
        Refused,
        Played,
        Stuck,
        Crashed,
        OverMemory,
        LostSaves,
    }

    /// <param name="only">Tries only the changes whose description holds this text.</param>
    public static bool Run(int? count, int seed, int jobs, string? only = null)
    {
        var content = Machine.FindContentFolder();
        var changes = ContentChanges.Find(content).Where(change => only is null || change.ToString().Contains(only, StringComparison.Ordinal)).ToList();
        var picked = count is { } wanted ? Pick(changes, wanted, seed) : changes;
        var root = Directory.CreateTempSubdirectory("newel-changed-");
        var outcomes = new Outcome?[picked.Count];
        try
        {
            // A player's saves in each world that a change is played in, and what a launch finds in them.
            var held = new Dictionary<int, (Holdings, Dictionary<string, string>)>();
            foreach (var world in picked.Select(change => PlayedWorld(change.File)).Distinct())
            {
                PlayerSaves.Make(Path.Combine(root.FullName, $"saves{world}"), world, seed);
                PlayerSaves.Copy(Path.Combine(root.FullName, $"saves{world}"), Path.Combine(root.FullName, "held"));
                held[world] = (
                    PlayerSaves.Find(Path.Combine(root.FullName, "held"), seed)
                        ?? throw new StuckException($"Stuck: the player's saves of world {world} could not be read."),
                    PlayerSaves.Kinds(Path.Combine(root.FullName, $"saves{world}")));
                Directory.Delete(Path.Combine(root.FullName, "held"), recursive: true);
            }

            Parallel.For(0, picked.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index =>
            {
                // The changed content and the saves of its launch, which go with it.
                var folder = Path.Combine(root.FullName, $"{index}");
                try
                {
                    var world = PlayedWorld(picked[index].File);
                    PlayerSaves.Copy(Path.Combine(root.FullName, $"saves{world}"), Path.Combine(folder, "data"));
                    outcomes[index] = Try(content, Path.Combine(folder, "content"), picked[index], seed, held[world]);
                }
                finally
                {
                    Directory.Delete(folder, recursive: true);
                }
            });
        }
        finally
        {
            root.Delete(recursive: true);
        }

        int Counted(Outcome outcome) => outcomes.Count(found => found == outcome);
        var faults = Counted(Outcome.Stuck) + Counted(Outcome.Crashed) + Counted(Outcome.OverMemory) + Counted(Outcome.LostSaves);
        Session.Print(new
        {
            trial = "content",
            changes = outcomes.Count(found => found is not null),
            of = changes.Count,
            refused = Counted(Outcome.Refused),
            played = Counted(Outcome.Played),
            stuck = Counted(Outcome.Stuck),
            crashed = Counted(Outcome.Crashed),
            over_memory = Counted(Outcome.OverMemory),
            lost_saves = Counted(Outcome.LostSaves),
        });
        return faults == 0;
    }

    /// <summary>
    /// The other half: plays one run to its end on the given content, from saves past the tutorial, kept beside the content
    /// so that they go with it even when this is killed.
    /// </summary>
    public static int Play(string content, int world, int seed)
    {
        var saves = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "data");
        // The player's saves are there already, and in that world.
        var isNew = !File.Exists(Path.Combine(saves, "progression.save"));
        using var session = new Session(seed, dataFolder: saves, checksAllContent: true, contentFolder: content, offscreen: true);
        if (isNew)
            Staging.BeginAtWorld(world);
        var bot = new Bot(PlayStyle.Keen, seed);
        session.Until("the run to end", () => session.Recorder.Runs.Count > 0, LongestRunSeconds, bot);
        var run = session.Recorder.Runs[0];
        var exceptions = session.Recorder.Errors.Count(error => error.Kind == LogKind.Exception);
        Session.Print(new { run.World, run.Won, run.Wave, run.Seconds, exceptions });
        return 0;
    }

    private static List<ContentChange> Pick(List<ContentChange> changes, int count, int seed)
    {
        var random = new Xorshift((uint)seed * 2654435761 | 1);
        var shuffled = changes.ToArray();
        for (var last = shuffled.Length - 1; last > 0; last--)
        {
            var other = random.NextInt(last + 1);
            (shuffled[last], shuffled[other]) = (shuffled[other], shuffled[last]);
        }

        return [.. shuffled.Take(count)];
    }

    /// <returns>Null for a change that the file did not take as meant, which is not tried.</returns>
    private static Outcome? Try(
        string content, string folder, ContentChange change, int seed, (Holdings Progress, Dictionary<string, string> Kinds) held)
    {
        foreach (var file in Directory.GetFiles(content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var path = Path.Combine(folder, change.File);
        if (change.Place is { } place)
        {
            File.Delete(path);
            place(path);
        }
        else
        {
            var changed = change.Apply(File.ReadAllBytes(path));
            if (!change.Field.StartsWith('(') && !IsYaml(changed))
                return null;
            File.WriteAllBytes(path, changed);
        }

        foreach (var (other, apply) in change.Also)
            File.WriteAllBytes(Path.Combine(folder, other), apply(File.ReadAllBytes(Path.Combine(folder, other))));

        var world = PlayedWorld(change.File);
        var watch = Stopwatch.StartNew();
        var (exit, output, errors, peak, isOverMemory) = Launch(folder, world, seed);
        var outcome = isOverMemory ? Outcome.OverMemory
            : exit is null ? Outcome.Stuck
            : exit == 0 && Played(output) is { } exceptions ? exceptions == 0 ? Outcome.Played : Outcome.Crashed
            : exit == 1 && errors is [var line] && line.StartsWith("Stuck:", StringComparison.Ordinal) ? Outcome.Stuck
            : exit == 1 && IsRefusal(errors, [change.File, .. change.Also.Select(also => also.File)], content) ? Outcome.Refused
            : Outcome.Crashed;

        // Whatever the launch made of the change, the next one, on whole content, must find all that the player had.
        var data = Path.Combine(Path.GetDirectoryName(folder)!, "data");
        var lacks = PlayerSaves.Find(data, seed)?.Lacks(held.Progress) ?? ["a launch on whole content did not read the saves"];
        lacks.AddRange(PlayerSaves.LacksKinds(PlayerSaves.Kinds(data), held.Kinds));
        if (lacks.Count > 0 && outcome is Outcome.Refused or Outcome.Played)
            (outcome, errors) = (Outcome.LostSaves, [string.Join("; ", lacks)]);

        var said = outcome == Outcome.Played ? output.LastOrDefault() : errors.FirstOrDefault();
        lock (Printing)
        {
            Session.Print(new
            {
                change.File,
                change.Field,
                change.Value,
                outcome = $"{outcome}",
                exit,
                seconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
                peak_mb = peak >> 20,
                said = said is { Length: > 300 } ? said[..300] : said,
            });
            if (outcome is not (Outcome.Refused or Outcome.Played))
                Console.Error.WriteLine($"{outcome}: {change} ({errors.Count} lines on stderr: {said})");
        }

        return outcome;
    }

    private static bool IsYaml(byte[] bytes)
    {
        try
        {
            var parser = new Parser(new StringReader(System.Text.Encoding.UTF8.GetString(bytes)));
            while (parser.MoveNext())
            {
            }

            return true;
        }
        catch (YamlException)
        {
            return false;
        }
    }

    /// <returns>The exceptions that the played run logged, or null if it did not say that it played.</returns>
    internal static int? Played(List<string> output)
    {
        try
        {
            return output is [.., var last] ? JsonSerializer.Deserialize<JsonElement>(last).GetProperty("exceptions").GetInt32() : null;
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>One line that names a changed file; or, where several files were changed, a line at most for each.</summary>
    private static bool IsRefusal(List<string> errors, string[] changed, string content) =>
        errors.Count >= 1 && errors.Count <= changed.Length && errors.All(line => changed.Any(file => Names(line, file, content)));

    /// <summary>A refusal names the changed file, or one that refers to it.</summary>
    private static bool Names(string line, string file, string content)
    {
        if (NamedFile().Match(line) is not { Success: true } match)
            return false;
        var named = match.Groups[1].Value;
        if (named == file)
            return true;
        var path = Path.Combine(content, named);
        return File.Exists(path) && File.ReadAllText(path).Contains(Path.ChangeExtension(file, null), StringComparison.Ordinal);
    }

    internal static (int? Exit, List<string> Output, List<string> Errors, long Peak, bool IsOverMemory) Launch(
        string folder, int world, int seed) =>
        PlayerLaunch.Run(
            ["faults", "content-player", "--content", folder, "--world", $"{world}", "--seed", $"{seed}"], MemoryLimit, LongestLaunch);

    /// <summary>The world, counted from 1, that a change to the file is played in.</summary>
    private static int PlayedWorld(string file) => WorldOf().Match(file) is { Success: true } match ? int.Parse(match.Groups[1].Value) : 1;

    [GeneratedRegex(@"world_(\d)")]
    private static partial Regex WorldOf();

    /// <summary>The file at the start of a line that tells broken content: "file:line: reason" or "file: reason".</summary>
    [GeneratedRegex(@"^(?:newel: )?([^:]+?\.(?:yaml|svg))(?::\d+)?: ")]
    private static partial Regex NamedFile();
}
