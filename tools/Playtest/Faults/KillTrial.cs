using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Text.Json;
using DrumvaleTools.Core.Randoms;

namespace Newel.Playtest;

/// <summary>
/// Plays in a child process and kills it at a random moment, again and again on the same saves. After each kill the game
/// must start on them, and hold at least the gold and the worlds that the child had shown as won.
/// </summary>
internal static class KillTrial
{
    private const double LongestLifeSeconds = 8;

    public static bool Run(int count, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("newel-kills-");
        var random = new Xorshift((uint)seed * 2246822519 | 1);
        var (held, failures, wins) = (new Ledger(0, 0), 0, 0);
        try
        {
            for (var kill = 0; kill < count; kill++)
            {
                var shown = PlayAndKill(folder.FullName, seed + kill, random.NextFloat() * LongestLifeSeconds);
                // Nothing is spent, so what was once held or shown must still be there.
                var promised = shown is { } seen ? held.Or(seen) : held;

                var (found, problems) = Restart(folder.FullName, seed + kill);
                if (!found.Covers(promised))
                    problems.Add($"held {found}, but {promised} was won");

                foreach (var problem in problems)
                    Console.Error.WriteLine($"kill {kill}: {problem}");
                failures += problems.Count > 0 ? 1 : 0;
                wins = Math.Max(wins, found.World);
                held = held.Or(found);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        Session.Print(new { trial = "kills", kills = count, failures, gold = held.Gold, worlds_won = wins });
        return failures == 0;
    }

    /// <summary>The other half: plays on, and prints what the player owns each time the home screen is back.</summary>
    public static int Play(string folder, int seed)
    {
        var isNew = !File.Exists(Path.Combine(folder, "progression.save"));
        using var session = new Session(seed, dataFolder: folder);
        if (isNew)
            Staging.BeginAtWorld(1);

        var bot = new Bot(PlayStyle.Thrifty, seed);
        while (true)
        {
            session.Until("the home screen", Staging.IsAtHome, 20 * 60, bot);
            var owned = Ledger.ReadPaid();
            Session.Print(new { gold = owned.Gold, world = owned.World });
            Console.Out.Flush();
            session.Until("the run to start", () => !Staging.IsAtHome(), 60, bot);
        }
    }

    private static Ledger? PlayAndKill(string folder, int seed, double lifeSeconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in new[] { "faults", "player", "--data-dir", folder, "--seed", $"{seed}" })
            start.ArgumentList.Add(argument);

        Ledger? shown = null;
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && JsonSerializer.Deserialize<JsonElement>(text) is var json)
                shown = new Ledger(json.GetProperty("gold").GetSingle(), json.GetProperty("world").GetInt32());
        };
        child.ErrorDataReceived += (_, line) => _ = line;
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        if (child.WaitForExit(TimeSpan.FromSeconds(lifeSeconds)))
            Console.Error.WriteLine($"the player ended by itself, with {child.ExitCode}");
        child.Kill();
        child.WaitForExit();
        lock (child)
            return shown;
    }

    /// <summary>Starts the game on the saves, reads what they hold before anything is paid, and waits for the home screen.</summary>
    private static (Ledger Found, List<string> Problems) Restart(string folder, int seed)
    {
        var problems = new List<string>();
        using var session = new Session(seed, dataFolder: folder);
        var found = session.TryUntil(() => Ledger.IsReadable, 60) ? Ledger.Read() : new Ledger(-1, -1);
        if (!session.TryUntil(Staging.IsAtHome, 60))
            problems.Add("the home screen did not come");

        problems.AddRange(session.Recorder.Errors.Select(error => error.ToString()));
        foreach (var aside in Directory.GetFiles(folder, "*.corrupt"))
        {
            problems.Add($"{Path.GetFileName(aside)} could not be read");
            File.Delete(aside);
        }

        session.Abandon();
        return (found, problems);
    }
}
