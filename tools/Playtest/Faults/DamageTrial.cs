/*
 * Plays one run to get healthy saves, then repeatedly copies them to a fresh folder, damages one
 * file and launches a session on the copy. Run draws the file and the kind of damage from one
 * seeded generator, which TryDamaged goes on drawing from, so a seed and count fix the whole
 * series. TryDamaged returns its findings as text, and a trial passes when that list is empty.
 * Trials run one after another, since they share the folder named room, which is deleted after
 * each.
 */
using System.IO;
using DrumvaleTools.Core.Randoms;
using Gameplay;

namespace Newel.Playtest;

/// <summary>
/// Starts the game on saves of which one file is damaged, in a folder whose name has spaces and letters beyond ASCII. The
/// home screen must come and a run start; a file that cannot be read is kept aside, and nothing is written elsewhere.
/// </summary>
internal static class DamageTrial
{
    public static bool Run(int count, int seed)
    {
        var root = Directory.CreateTempSubdirectory("newel-damage-");
        // The final OR makes the state odd, so never zero, from which a xorshift generator could
        // not move: seed 0 gives 1.
        var random = new Xorshift((uint)seed * 3266489917 | 1);
        var (failures, setAside) = (0, 0);
        try
        {
            var healthy = Path.Combine(root.FullName, "healthy");
            PlayFirstRun(healthy, seed);
            // Sorted because the file system promises no order, and the random index must pick the
            // same name for the same seed.
            var names = Directory.GetFiles(healthy).Select(Path.GetFileName)
                .Where(name => name!.EndsWith(".save", StringComparison.Ordinal) || name == "preferences.json")
                .Order(StringComparer.Ordinal).ToArray();

            for (var trial = 0; trial < count; trial++)
            {
                var name = names[random.NextInt(names.Length)]!;
                // The cast from an index holds only while the values of DamageKind run from 0
                // without gaps.
                var kind = (DamageKind)random.NextInt(Enum.GetValues<DamageKind>().Length);
                var problems = TryDamaged(root.FullName, healthy, name, kind, ref random, ref setAside);
                foreach (var problem in problems)
                    Console.Error.WriteLine($"{name}, {kind}, case {trial}: {problem}");
                // A trial counts once, however many problems it had.
                failures += problems.Count > 0 ? 1 : 0;
            }
        }
        finally
        {
            root.Delete(recursive: true);
        }

        Session.Print(new { trial = "damage", files = count, set_aside = setAside, failures });
        return failures == 0;
    }

    private static void PlayFirstRun(string folder, int seed)
    {
        using var session = new Session(seed, dataFolder: folder);
        var bot = new Bot(PlayStyle.Keen, seed);
        session.Until("the first run to end", () => session.Recorder.Runs.Count > 0, 20 * 60, bot);
        session.Until("the home screen", Staging.IsAtHome, 60, bot);
    }

    private static List<string> TryDamaged(
        string root, string healthy, string name, DamageKind kind, ref Xorshift random, ref int setAside)
    {
        // Inside a room of its own, so that anything written beside the data folder shows.
        var room = Directory.CreateDirectory(Path.Combine(root, "room"));
        var folder = Directory.CreateDirectory(Path.Combine(room.FullName, "Spielstände für Ünal ı")).FullName;
        // Lies in the room but outside the data folder, so a file that appears there is caught by
        // the listing below.
        var elsewhere = Path.Combine(room.FullName, "elsewhere");
        var problems = new List<string>();
        try
        {
            foreach (var file in Directory.GetFiles(healthy))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            var path = Path.Combine(folder, name);
            // Kept in memory too, to compare with the file set aside after the launch.
            var damaged = FileDamage.Apply(File.ReadAllBytes(path), kind, ref random, elsewhere);
            File.WriteAllBytes(path, damaged);

            var files = new WatchedFileStore();
            var isReported = false;
            using (var session = new Session(1, dataFolder: folder, files: files))
            {
                EngineLog.Logged += entry => isReported |= entry.Message.Contains(path, StringComparison.Ordinal)
                    || entry.Message.StartsWith("The preferences could not be read", StringComparison.Ordinal);
                // One that buys would spend a huge balance, upgrade after upgrade, before it ever starts a run.
                var bot = new Bot(PlayStyle.Thrifty, 1);
                if (!session.TryUntil(Staging.IsAtHome, 60, bot))
                    problems.Add("the home screen did not come");
                else if (!session.TryUntil(() => GameLoop.LevelController?.FlowState == LevelController.LevelFlow.Started, 60, bot))
                    problems.Add("no run started");

                // Logged errors about saves are expected here and dropped; exceptions have another
                // kind, so they stay and count as problems.
                session.Recorder.Errors.RemoveAll(IsAboutSaves);
                problems.AddRange(session.Recorder.Errors.Select(error => error.ToString()));
                session.Abandon();
            }

            var aside = path + ".corrupt";
            // Checked only after the session is disposed. A report without a kept file is a
            // problem, while a kept file without a report is only counted and compared.
            if (isReported && !File.Exists(aside))
                problems.Add("the unreadable file was not kept aside");
            if (File.Exists(aside))
            {
                setAside++;
                if (!File.ReadAllBytes(aside).AsSpan().SequenceEqual(damaged))
                    problems.Add("the file kept aside is not the one that was found");
            }

            // Two views of the same rule: paths that went through the watched store, then whatever
            // lies in the room beside the data folder.
            problems.AddRange(files.Paths.Where(touched => !IsWithin(touched, folder))
                .Select(touched => $"touched {touched}"));
            problems.AddRange(Directory.GetFileSystemEntries(room.FullName).Where(entry => entry != folder)
                .Select(entry => $"wrote {entry}"));
            if (problems.Count > 0 && damaged.Length < 4096)
                problems.Add($"the file held: {System.Text.Encoding.UTF8.GetString(damaged)}");
            return problems;
        }
        finally
        {
            room.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The separator keeps out siblings that share a prefix: for the folder "a/b", "a/b/c" is
    /// within but "a/bc" is not.
    /// </summary>
    private static bool IsWithin(string path, string folder) =>
        path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static bool IsAboutSaves(LogEntry error) =>
        error.Kind == LogKind.Error && error.Message.StartsWith("[Save] ", StringComparison.Ordinal);
}
