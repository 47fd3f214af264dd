using System.IO;

namespace Newel.Playtest;

/// <summary>
/// Counts the file operations of a launch and a whole run, then plays it again with each of them failing in turn, and every
/// one after it, as on a full disk. Play must go on, the failure must be logged, and the saves must load afterwards with no
/// more gold than was won. Whatever the run changes on disk lies in the data folder.
/// </summary>
internal static class DiskTrial
{
    private const double LongestRunSeconds = 20 * 60;

    public static bool Run(int count, int seed)
    {
        var operations = PlayOnce(seed, failFrom: long.MaxValue, out _);
        var (trials, failures) = (0, 0);
        for (var step = 0; step < Math.Min(count, operations); step++, trials++)
        {
            // Spread over the whole run when not every operation is tried.
            var failing = step * operations / Math.Min(count, operations);
            PlayOnce(seed, failing, out var problems);
            foreach (var problem in problems)
                Console.Error.WriteLine($"operation {failing}: {problem}");
            failures += problems.Count > 0 ? 1 : 0;
        }

        Session.Print(new { trial = "disk", operations, trials, failures });
        return failures == 0;
    }

    private static long PlayOnce(int seed, long failFrom, out List<string> problems)
    {
        problems = [];
        var folder = Directory.CreateTempSubdirectory("newel-disk-");
        try
        {
            var files = new WatchedFileStore();
            files.FailFrom(failFrom);
            var won = new Dictionary<long, float>();
            using (var session = new Session(seed, dataFolder: folder.FullName, files: files))
            {
                var bot = new Bot(PlayStyle.Keen, seed);
                if (!session.TryUntil(() => Watch(won) && session.Recorder.Runs.Count > 0, LongestRunSeconds, bot)
                    || !session.TryUntil(() => Watch(won) && Staging.IsAtHome(), 60, bot))
                    problems.Add("play got stuck");

                var errors = session.Recorder.Errors;
                problems.AddRange(errors.Where(error => error.Kind == LogKind.Exception).Select(error => error.ToString()));
                if (files.HasFailed != errors.Count > 0)
                    problems.Add(files.HasFailed ? "the failure was not logged" : errors[0].ToString());
                errors.Clear();
                session.Abandon();
            }

            var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder.FullName));
            problems.AddRange(files.Changed.Where(path => path != data && !path.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                .Order()
                .Select(path => $"{path} was changed, outside the data folder"));

            problems.AddRange(Reopen(folder.FullName, seed, won.Values.Sum()));
            return files.Operations;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Notes the gold of every reward that is owed, by bundle id, whether or not it reached the disk.</summary>
    /// <returns>True, so that it can go before a condition.</returns>
    private static bool Watch(Dictionary<long, float> won)
    {
        if (Ledger.IsReadable)
        {
            foreach (var (id, gold) in Ledger.Owed())
                won.TryAdd(id, gold);
        }

        return true;
    }

    /// <summary>Starts the game on what the failing disk left behind.</summary>
    /// <param name="goldWon">The most gold, paid or owed, that the saves may hold: a reward is never paid twice.</param>
    private static IEnumerable<string> Reopen(string folder, int seed, float goldWon)
    {
        using var session = new Session(seed, dataFolder: folder);
        if (session.TryUntil(() => Ledger.IsReadable, 60) && Ledger.Read() is { Gold: var gold } && gold > goldWon)
            yield return $"holds {gold} gold, but {goldWon} was won";
        if (!session.TryUntil(Staging.IsAtHome, 60))
            yield return "the home screen did not come back";
        foreach (var error in session.Recorder.Errors)
            yield return $"afterwards: {error}";
        foreach (var aside in Directory.GetFiles(folder, "*.corrupt"))
            yield return $"{Path.GetFileName(aside)} was left unreadable";
        session.Abandon();
    }
}
