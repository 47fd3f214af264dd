using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Text.Json;
using DrumvaleTools.Core.Randoms;

namespace Newel.Playtest;

/// <summary>
/// Plays in a child process and kills it at a random moment, again and again on the same saves. After each kill the game
/// must start on them, and hold the worlds that the child had shown as won and exactly the gold of the rewards it won, paid
/// or owed: none lost, none paid twice.
/// </summary>
internal static class KillTrial
{
    private const double LongestLifeSeconds = 8;

    public static bool Run(int count, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("newel-kills-");
        var random = new Xorshift((uint)seed * 2246822519 | 1);
        // The gold of every reward that reached the disk, by bundle id: as the child saw it registered, or found owed.
        var won = new Dictionary<long, float>();
        var (failures, wins, gold) = (0, 0, 0f);
        try
        {
            for (var kill = 0; kill < count; kill++)
            {
                var (shownWorld, told) = PlayAndKill(folder.FullName, seed + kill, random.NextFloat() * LongestLifeSeconds);

                var (found, owed, problems) = Restart(folder.FullName, seed + kill);
                foreach (var (id, bundleGold) in told.Concat(owed))
                {
                    if (won.TryGetValue(id, out var known) && known != bundleGold)
                        problems.Add($"bundle {id} was won with {known} gold, and then with {bundleGold}");
                    won[id] = bundleGold;
                }

                // Nothing is spent, so the gold is that of every reward won, and the worlds never go back.
                var promised = Math.Max(wins, shownWorld ?? 0);
                if (!found.Matches(won.Values.Sum(), promised))
                    problems.Add($"held {found}, but {won.Values.Sum()} gold and world {promised} were won");

                foreach (var problem in problems)
                    Console.Error.WriteLine($"kill {kill}: {problem}");
                failures += problems.Count > 0 ? 1 : 0;
                (wins, gold) = (Math.Max(wins, found.World), found.Gold);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        Session.Print(new { trial = "kills", kills = count, failures, gold, rewards = won.Count, worlds_won = wins });
        return failures == 0;
    }

    /// <summary>
    /// The other half: plays on, and prints every reward it sees registered, which is on disk by then and cannot be paid
    /// before the next frame, and what the player owns each time the home screen is back.
    /// </summary>
    public static int Play(string folder, int seed)
    {
        var isNew = !File.Exists(Path.Combine(folder, "progression.save"));
        using var session = new Session(seed, dataFolder: folder);
        if (isNew)
            Staging.BeginAtWorld(1);

        var bot = new Bot(PlayStyle.Thrifty, seed);
        var told = new HashSet<long>();
        while (true)
        {
            session.Until("the home screen", () => TellWon(told) && Staging.IsAtHome(), 20 * 60, bot);
            var owned = Ledger.ReadPaid();
            Session.Print(new { gold = owned.Gold, world = owned.World });
            Console.Out.Flush();
            session.Until("the run to start", () => TellWon(told) && !Staging.IsAtHome(), 60, bot);
        }
    }

    /// <returns>True, so that it can go before a condition.</returns>
    private static bool TellWon(HashSet<long> told)
    {
        if (!Ledger.IsReadable)
            return true;

        foreach (var (id, gold) in Ledger.Owed().Where(bundle => told.Add(bundle.Key)))
        {
            Session.Print(new { bundle = id, gold });
            Console.Out.Flush();
        }

        return true;
    }

    /// <returns>The last world that the child showed as won, if it showed any, and the rewards it told of.</returns>
    private static (int? ShownWorld, List<KeyValuePair<long, float>> Told) PlayAndKill(
        string folder, int seed, double lifeSeconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in new[] { "faults", "player", "--data-dir", folder, "--seed", $"{seed}" })
            start.ArgumentList.Add(argument);

        int? shown = null;
        var told = new List<KeyValuePair<long, float>>();
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;

            var json = JsonSerializer.Deserialize<JsonElement>(text);
            lock (told)
            {
                if (json.TryGetProperty("bundle", out var id))
                    told.Add(new(id.GetInt64(), json.GetProperty("gold").GetSingle()));
                else
                    shown = json.GetProperty("world").GetInt32();
            }
        };
        child.ErrorDataReceived += (_, line) => _ = line;
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        if (child.WaitForExit(TimeSpan.FromSeconds(lifeSeconds)))
            Console.Error.WriteLine($"the player ended by itself, with {child.ExitCode}");
        child.Kill();
        child.WaitForExit();
        lock (told)
            return (shown, told);
    }

    /// <summary>Starts the game on the saves, reads what they hold before anything is paid, and waits for the home screen.</summary>
    private static (Ledger Found, Dictionary<long, float> Owed, List<string> Problems) Restart(string folder, int seed)
    {
        var problems = new List<string>();
        using var session = new Session(seed, dataFolder: folder);
        var isReadable = session.TryUntil(() => Ledger.IsReadable, 60);
        var (found, owed) = isReadable ? (Ledger.Read(), Ledger.Owed()) : (new Ledger(-1, -1), []);
        if (!session.TryUntil(Staging.IsAtHome, 60))
            problems.Add("the home screen did not come");

        problems.AddRange(session.Recorder.Errors.Select(error => error.ToString()));
        foreach (var aside in Directory.GetFiles(folder, "*.corrupt"))
        {
            problems.Add($"{Path.GetFileName(aside)} could not be read");
            File.Delete(aside);
        }

        session.Abandon();
        return (found, owed, problems);
    }
}
