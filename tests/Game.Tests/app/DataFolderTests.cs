using System.Diagnostics;
using System.IO;
using System.Threading;
using DrumvaleTools.Vault;
using Metas;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>
/// A data folder that came from elsewhere, a save shared between players or an archive unpacked into it, where something
/// else has the name of one of the game's files. The game writes nothing through it, neither waits on it nor spends more
/// than its bound on it, and loses no other save for it.
/// </summary>
public sealed class DataFolderTests
{
    /// <summary>A launch of the game on real saves, as the desktop launcher makes it, takes far less.</summary>
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(30);

    /// <summary>What a launch may allocate beyond a launch on whole saves: a read at its bound costs a quarter of it.</summary>
    private const long MostExtraBytes = 64L << 20;

    private static readonly Lazy<(string Saves, SortedDictionary<string, string> Control, long Allocated)> Real = new(PlayRealSaves);

    public enum Found
    {
        LinkToFile,
        LinkToNowhere,
        LinkToDevice,
        LinkToFolder,
        HardLink,
        Pipe,
        Folder,
        PastTheBound,
    }

    /// <summary>
    /// Each row puts one thing in place of one file, launches, and plays to the home screen. The launch is held to a time and
    /// an allocation cap of its own. What is outside is left as it was, what was found is set aside or has lost its name to a
    /// plain file of the game's, and every other save is what a launch on whole saves leaves.
    /// </summary>
    [Theory]
    [InlineData("player.log", Found.LinkToFile, false)]
    [InlineData("progression.save.tmp", Found.LinkToFile, false)]
    [InlineData("progression.save.tmp", Found.HardLink, false)]
    [InlineData("analytics.jsonl", Found.LinkToFile, false)]
    [InlineData("analytics.jsonl", Found.HardLink, false)]
    [InlineData("newel.lock", Found.LinkToNowhere, false)]
    [InlineData("samples", Found.LinkToFolder, false)]
    [InlineData("preferences.json", Found.LinkToDevice, true)]
    [InlineData("progression.save", Found.LinkToDevice, true)]
    [InlineData("preferences.json", Found.Pipe, true)]
    [InlineData("user.save", Found.Pipe, true)]
    [InlineData("preferences.json", Found.PastTheBound, true)]
    [InlineData("vault.save", Found.HardLink, true)]
    [InlineData("quest.save", Found.Folder, true)]
    public void What_has_the_name_of_a_file_of_the_games_is_never_written_through_nor_waited_on_and_costs_no_other_save(
        string name, Found found, bool isSetAside)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Links and pipes are made with the tools of Linux.");
        var (real, control, allocated) = Real.Value;
        var room = Directory.CreateTempSubdirectory("newel-room-");
        try
        {
            var folder = Path.Combine(room.FullName, "data");
            var outside = Directory.CreateDirectory(Path.Combine(room.FullName, "outside")).FullName;
            File.WriteAllText(Path.Combine(outside, "mine.txt"), "the player's own file, not the game's");
            CopyFolder(real, folder);

            // Whole, so that only its second name tells it from the game's own.
            File.Copy(Path.Combine(real, "vault.save"), Path.Combine(outside, "vault.save"));
            var path = Path.Combine(folder, name);
            Put(found, path, outside);
            var besides = Snapshot(outside, withTimes: true);

            var isSample = name == "samples";
            var cost = Launch(folder, isSample, path, found == Found.Pipe);

            Assert.Equal(besides, Snapshot(outside, withTimes: true));
            Assert.False(File.Exists(Path.Combine(outside, "nowhere")));
            Assert.True(cost < allocated + MostExtraBytes, $"the launch allocated {cost >> 20} MB, and one on whole saves {allocated >> 20} MB");

            // Set aside as it was found, or replaced by the game's own, whose name is its only one.
            if (isSetAside)
                Assert.Equal(found == Found.PastTheBound ? "plain" : $"{found}", Kind(path + ".corrupt"));
            Assert.Contains(Kind(path), isSample ? [$"{Found.Folder}"] : new[] { "plain", null });

            var saves = Snapshot(folder, withTimes: false);
            var expected = isSample ? Snapshot(real, withTimes: false) : new SortedDictionary<string, string>(control);
            saves.Remove(name);
            expected.Remove(name);
            Assert.Equal(expected, saves);
        }
        finally
        {
            room.Delete(recursive: true);
        }
    }

    /// <summary>A data folder with real progress: world 2, gold, and every record written once.</summary>
    private static (string, SortedDictionary<string, string>, long) PlayRealSaves()
    {
        var real = Directory.CreateTempSubdirectory("newel-real-").FullName;
        using (var game = new TestGame(configure: machine => machine with { DataFolder = real }))
        {
            Staging.BeginAtWorld(2);
            game.StepUntil(Staging.IsAtHome);
            Meta.Trade.GainCurrency(CurrencyType.Soft, 80, default);
        }

        var control = Directory.CreateTempSubdirectory("newel-control-").FullName;
        CopyFolder(real, control);
        Launch(control, isSample: false, Path.Combine(control, "none"), isPipe: false);
        var allocated = Launch(control, isSample: false, Path.Combine(control, "none"), isPipe: false);
        Directory.Delete(control, recursive: true);
        CopyFolder(real, control);
        Launch(control, isSample: false, Path.Combine(control, "none"), isPipe: false);
        var saves = Snapshot(control, withTimes: false);
        Directory.Delete(control, recursive: true);
        return (real, saves, allocated);
    }

    /// <summary>As the desktop launcher starts the game, on a thread of its own, so that a launch that waits fails by name.</summary>
    /// <returns>What the launch allocated.</returns>
    private static long Launch(string folder, bool isSample, string path, bool isPipe)
    {
        long allocated = 0;
        Exception? thrown = null;
        var launch = new Thread(() =>
        {
            try
            {
                var before = GC.GetTotalAllocatedBytes(precise: true);
                var files = new DiskFileStore { FlushToDisk = false };
                using var onlyCopy = files.Hold(Path.Combine(folder, "newel.lock"));
                var saves = Path.Combine(folder, "samples");
                if (isSample)
                    files.CreateOwnFolder(saves);
                using var log = LogFile.Open(files, folder);
                using var game = new TestGame(configure: machine => machine with { DataFolder = isSample ? saves : folder });
                game.StepUntil(Staging.IsAtHome);
                EngineLog.Warning("at home");
                Runtime.Shutdown();
                allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        })
        { IsBackground = true };
        launch.Start();
        if (!launch.Join(LongestLaunch))
        {
            // Lets a game that waits on a pipe go on, to end this test and no other.
            if (isPipe)
                File.WriteAllText(path, "");
            launch.Join(LongestLaunch);
            Assert.Fail($"The launch took more than {LongestLaunch.TotalSeconds} s.");
        }

        return thrown is null ? allocated : throw new InvalidOperationException("The launch failed.", thrown);
    }

    private static void Put(Found found, string path, string outside)
    {
        var mine = Path.Combine(outside, "mine.txt");
        if (File.Exists(path))
            File.Delete(path);
        switch (found)
        {
            case Found.LinkToFile:
                File.CreateSymbolicLink(path, mine);
                break;
            case Found.LinkToNowhere:
                File.CreateSymbolicLink(path, Path.Combine(outside, "nowhere"));
                break;
            case Found.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Found.LinkToFolder:
                Directory.CreateSymbolicLink(path, outside);
                break;
            case Found.HardLink:
                Run("ln", Path.GetFileName(path) == "vault.save" ? Path.Combine(outside, "vault.save") : mine, path);
                break;
            case Found.Pipe:
                Run("mkfifo", path);
                break;
            case Found.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Found.PastTheBound:
                using (var file = File.Create(path))
                    file.SetLength(103L << 20);
                break;
        }
    }

    /// <summary>What is at a path, told as what was put there; "plain" for a file of one name, null for nothing.</summary>
    private static string? Kind(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
            return target == "/dev/zero" ? $"{Found.LinkToDevice}" : Directory.Exists(target) ? $"{Found.LinkToFolder}"
                : File.Exists(target) ? $"{Found.LinkToFile}" : $"{Found.LinkToNowhere}";
        if (Directory.Exists(path))
            return $"{Found.Folder}";
        if (!entry.Exists)
            return null;
        var links = Run("stat", "-c", "%h %F", path);
        return links.StartsWith("1 regular", StringComparison.Ordinal) ? "plain"
            : links.Contains("fifo", StringComparison.Ordinal) ? $"{Found.Pipe}"
            : $"{Found.HardLink}";
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }

    /// <summary>The bytes of every save and of the preferences in a folder, leaving out what it holds in folders; with times, of every file.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder, bool withTimes) => new(
        Directory.GetFiles(folder)
            .Where(file => withTimes || Path.GetExtension(file) is ".save" or ".json")
            .ToDictionary(
                file => Path.GetRelativePath(folder, file),
                file => Convert.ToBase64String(File.ReadAllBytes(file))
                    + (withTimes ? $" {File.GetLastWriteTimeUtc(file):O}" : "")),
        StringComparer.Ordinal);

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
