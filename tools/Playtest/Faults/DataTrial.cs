using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Text.Json;
using DrumvaleTools.Core.Randoms;
using DrumvaleTools.Vault;
using Gameplay;
using Metas;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>
/// Launches the game on real saves in which one file that the game keeps, in turn, is replaced by something else: a link to
/// a file or a folder outside, a second name of an outside file, a link to a device, a pipe, a folder, an empty file or one
/// past the bound of a read. Each launch is a process of its own, as the launcher starts it. It must end refused with one
/// line or play on to a run, in less than a gigabyte and before its time is up; nothing outside may change, and every other
/// save must be what a launch on whole saves leaves.
/// </summary>
internal static class DataTrial
{
    private const long MemoryLimit = 1L << 30;

    private static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(60);

    private static readonly System.Threading.Lock Printing = new();

    private static readonly string[] Kinds =
        [
            "a link", "a hard link", "a link to a folder", "a link to a device", "a pipe", "a folder", "an empty file",
            "a file past the bound",
        ];

    private enum Outcome
    {
        Refused,
        Played,
        Stuck,
        Crashed,
        OverMemory,
        Harmful,
    }

    public static bool Run(int? count, int seed, int jobs)
    {
        var root = Directory.CreateTempSubdirectory("newel-data-");
        try
        {
            var healthy = Path.Combine(root.FullName, "healthy");
            MakeRealSaves(healthy, seed);
            var control = Path.Combine(root.FullName, "control");
            CopyFolder(healthy, control);
            var (exit, _, errors, _, _) = Launch(control, isSample: false, seed);
            if (exit != 0)
                throw new InvalidOperationException($"The game did not play on whole saves: {string.Join(" | ", errors)}");
            var afterWhole = Saves(control, except: "");

            var cases = Cases(healthy);
            var picked = count is { } wanted ? Pick(cases, wanted, seed) : cases;
            var outcomes = new Outcome[picked.Count];
            Parallel.For(0, picked.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index =>
                outcomes[index] = Try(root.FullName, index, healthy, afterWhole, picked[index], seed));

            int Counted(Outcome outcome) => outcomes.Count(found => found == outcome);
            Session.Print(new
            {
                trial = "data",
                cases = picked.Count,
                of = cases.Count,
                refused = Counted(Outcome.Refused),
                played = Counted(Outcome.Played),
                stuck = Counted(Outcome.Stuck),
                crashed = Counted(Outcome.Crashed),
                over_memory = Counted(Outcome.OverMemory),
                harmful = Counted(Outcome.Harmful),
            });
            return outcomes.All(outcome => outcome is Outcome.Refused or Outcome.Played);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>The other half: starts as the launcher does, on the given folder, and plays until a run has started.</summary>
    public static int Play(string folder, bool isSample, int seed)
    {
        try
        {
            using var onlyCopy = DataFolderLock.Take(folder);
            var saves = isSample ? Path.Combine(folder, "samples") : folder;
            Launcher.PrepareFolders(folder, saves);
            using var session = new Session(seed, dataFolder: saves);
            var bot = new Bot(PlayStyle.Thrifty, seed);
            session.Until("the home screen", Staging.IsAtHome, 60, bot);
            session.Until("a run", () => GameLoop.LevelController?.FlowState == LevelController.LevelFlow.Started, 60, bot);
            var errors = session.Recorder.Errors.Count(error => !error.Message.StartsWith("[Save] ", StringComparison.Ordinal));
            Session.Print(new { played = true, errors });
            session.Recorder.Errors.Clear();
            return 0;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine($"newel: {refusal.Message}");
            return 1;
        }
    }

    /// <summary>
    /// A player's progress in world 2, with upgrades, a run played, rewards paid and gold; the log and the lock made.
    /// </summary>
    private static void MakeRealSaves(string folder, int seed)
    {
        PlayerSaves.Make(folder, world: 2, seed);
        var (exit, _, errors, _, _) = Launch(folder, isSample: false, seed);
        if (exit != 0)
            throw new InvalidOperationException($"The game did not play on new saves: {string.Join(" | ", errors)}");
    }

    /// <summary>Every file that the game keeps, its temporary and set-aside files too, and its samples folder, by every kind.</summary>
    private static List<(string Name, string Kind)> Cases(string healthy)
    {
        // Every launch reads the file of each record, also of those that these saves have not written: the quests and the run.
        var names = new SortedSet<string>(StringComparer.Ordinal) { "samples", $"{KarvoAnalyticsFile}.old", "quest.save", "session.save" };
        names.UnionWith(Directory.GetFiles(healthy).Select(file => Path.GetFileName(file)!));
        foreach (var file in names.Where(name => name.EndsWith(".save", StringComparison.Ordinal) || name == "preferences.json").ToList())
            names.UnionWith([file + ".tmp", file + ".corrupt"]);

        return [.. names.SelectMany(name => Kinds.Select(kind => (name, kind)))];
    }

    private const string KarvoAnalyticsFile = "analytics.jsonl";

    private static List<(string, string)> Pick(List<(string, string)> cases, int count, int seed)
    {
        var random = new Xorshift((uint)seed * 2654435761 | 1);
        var shuffled = cases.ToArray();
        for (var last = shuffled.Length - 1; last > 0; last--)
        {
            var other = random.NextInt(last + 1);
            (shuffled[last], shuffled[other]) = (shuffled[other], shuffled[last]);
        }

        return [.. shuffled.Take(count)];
    }

    private static Outcome Try(
        string root, int index, string healthy, SortedDictionary<string, string> afterWhole, (string Name, string Kind) change, int seed)
    {
        // A room of its own, so that whatever is written beside the data folder shows.
        var room = Directory.CreateDirectory(Path.Combine(root, $"{index}"));
        try
        {
            var folder = Path.Combine(room.FullName, "data");
            var outside = Directory.CreateDirectory(Path.Combine(room.FullName, "outside")).FullName;
            CopyFolder(healthy, folder);
            CopyFolder(healthy, outside);
            File.WriteAllText(Path.Combine(outside, "mine.txt"), "the player's own file");
            var path = Path.Combine(folder, change.Name);
            Put(change.Kind, path, outside);
            var before = Snapshot(room.FullName, folder);
            var saved = Saves(folder, change.Name);

            var watch = Stopwatch.StartNew();
            var isSample = change.Name == "samples";
            var (exit, output, errors, peak, isOverMemory) = Launch(folder, isSample, seed);
            var problems = new List<string>();
            if (!Snapshot(room.FullName, folder).SequenceEqual(before))
                problems.Add("something outside the data folder changed");

            var saves = Saves(folder, change.Name);
            var expected = exit == 0 && !isSample ? afterWhole : saved;
            foreach (var (name, bytes) in expected.Where(save => save.Key != change.Name))
            {
                if (saves.GetValueOrDefault(name) != bytes)
                    problems.Add($"{name} is not as it should be");
            }

            var outcome = isOverMemory ? Outcome.OverMemory
                : exit is null ? Outcome.Stuck
                : exit == 0 && Played(output) is { } logged ? logged == 0 && problems.Count == 0 ? Outcome.Played : Outcome.Harmful
                : exit == 1 && errors is [var line] && line.StartsWith("newel: ", StringComparison.Ordinal)
                    ? problems.Count == 0 ? Outcome.Refused : Outcome.Harmful
                : Outcome.Crashed;
            var said = outcome == Outcome.Played ? output.LastOrDefault() : errors.FirstOrDefault();
            lock (Printing)
            {
                Session.Print(new
                {
                    file = change.Name,
                    kind = change.Kind,
                    outcome = $"{outcome}",
                    exit,
                    seconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
                    peak_mb = peak >> 20,
                    said = said is { Length: > 300 } ? said[..300] : said,
                });
                if (outcome is not (Outcome.Refused or Outcome.Played))
                    Console.Error.WriteLine($"{outcome}: {change.Name} replaced by {change.Kind}: {string.Join("; ", problems)} ({said})");
            }

            return outcome;
        }
        finally
        {
            room.Delete(recursive: true);
        }
    }

    private static void Put(string kind, string path, string outside)
    {
        // An outside file of the same name, whole, so that only where it lies tells it from the game's own.
        var twin = Path.Combine(outside, Path.GetFileName(path));
        var target = File.Exists(twin) ? twin : Path.Combine(outside, "mine.txt");
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (kind)
        {
            case "a link":
                File.CreateSymbolicLink(path, target);
                break;
            case "a hard link":
                Run("ln", target, path);
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, outside);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a pipe":
                Run("mkfifo", path);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "an empty file":
                File.WriteAllBytes(path, []);
                break;
            default:
                using (var file = File.Create(path))
                    file.SetLength(DiskFileStore.MostBytes + (1L << 20));
                break;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed");
    }

    /// <summary>Every file in the room but those in the data folder, with its bytes and when it was last written.</summary>
    private static List<string> Snapshot(string room, string folder) => [.. Directory
        .GetFiles(room, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
        .Where(file => !file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .Select(file => $"{file} {Convert.ToBase64String(File.ReadAllBytes(file))} {File.GetLastWriteTimeUtc(file):O}")];

    /// <summary>
    /// The bytes of every save and of the preferences in the data folder, but the one that was changed. A link or a file too
    /// long is told as such, and not read.
    /// </summary>
    private static SortedDictionary<string, string> Saves(string folder, string except) => new(
        Directory.GetFiles(folder)
            .Where(file => Path.GetExtension(file) is ".save" or ".json" && Path.GetFileName(file) != except)
            .ToDictionary(file => Path.GetFileName(file), file => new FileInfo(file) switch
            {
                { LinkTarget: { } target } => $"a link to {target}",
                { Length: > DiskFileStore.MostBytes } => "a file past the bound",
                _ => Convert.ToBase64String(File.ReadAllBytes(file)),
            }),
        StringComparer.Ordinal);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <returns>The errors that the played launch logged, or null if it did not say that it played.</returns>
    private static int? Played(List<string> output)
    {
        try
        {
            return output is [.., var last] ? JsonSerializer.Deserialize<JsonElement>(last).GetProperty("errors").GetInt32() : null;
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static (int? Exit, List<string> Output, List<string> Errors, long Peak, bool IsOverMemory) Launch(
        string folder, bool isSample, int seed) =>
        PlayerLaunch.Run(
            ["faults", "data-player", "--data-dir", folder, "--seed", $"{seed}", .. isSample ? ["--sample"] : Array.Empty<string>()],
            MemoryLimit,
            LongestLaunch);
}
