using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Newel.Tests;

/// <summary>The disk, where something other than a file of the game's has the name of one.</summary>
public sealed class DiskFileStoreTests : IDisposable
{
    /// <summary>A read or a write of a few bytes takes far less; one that waits on a pipe never ends.</summary>
    private static readonly TimeSpan LongestOperation = TimeSpan.FromSeconds(5);

    private readonly DirectoryInfo _room = Directory.CreateTempSubdirectory("newel-store-");
    private readonly DiskFileStore _files = new() { FlushToDisk = false };

    public DiskFileStoreTests()
    {
        Directory.CreateDirectory(Outside);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Outside, "mine.txt"), "the player's own");
    }

    private string Outside => Path.Combine(_room.FullName, "outside");

    private string Data => Path.Combine(_room.FullName, "data");

    public void Dispose() => _room.Delete(recursive: true);

    /// <summary>
    /// A read calls it damaged, without waiting on it; a write, an append, a hold and a file renamed to its name each leave a
    /// plain file of the game's in its place, and what it led to is left as it was.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("hard link")]
    [InlineData("link to nowhere")]
    [InlineData("link to a device")]
    [InlineData("link to a folder")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void What_has_the_name_is_damage_to_a_read_and_loses_the_name_to_a_write(string kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Links and pipes are made with the tools of Linux.");
        var path = Path.Combine(Data, "user.save");
        var operations = new (string Name, Action Run)[]
        {
            ("read", () => Assert.Equal(path, Assert.Throws<DamagedFileException>(() => _files.Read(path)).FilePath)),
            ("write", () => _files.Write(path, "new"u8)),
            ("append", () => _files.Append(path, "new"u8)),
            ("hold", () => _files.Hold(path).Dispose()),
            ("move", () =>
            {
                var written = Path.Combine(Data, "user.save.tmp");
                File.WriteAllText(written, "new");
                _files.Move(written, path);
            }),
        };

        foreach (var (name, run) in operations)
        {
            Put(kind, path);
            var before = Outer();
            Exception? thrown = null;
            var operation = new Thread(() =>
            {
                try
                {
                    run();
                }
                catch (Exception exception)
                {
                    thrown = exception;
                }
            })
            { IsBackground = true };
            operation.Start();
            if (!operation.Join(LongestOperation))
            {
                // Lets the waiting thread go on, so that it ends with this test: a pipe opened both ways meets a reader and a
                // writer alike, and is opened without waiting for either.
                new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose();
                Assert.Fail($"A {name} waited on a {kind}.");
            }

            Assert.Null(thrown);

            Assert.Equal(before, Outer());
            if (name == "read")
                continue;
            Assert.Equal(name == "hold" ? "1 regular empty file" : "1 regular file", Exec("stat", "-c", "%h %F", path).Trim());
            Assert.Equal(name == "hold" ? "" : "new", File.ReadAllText(path));
        }
    }

    [Fact]
    public void A_read_stops_at_its_bound_whatever_size_the_file_gives()
    {
        var path = Path.Combine(Data, "preferences.json");
        using (var file = File.Create(path))
            file.SetLength(103L << 20);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<DamagedFileException>(() => _files.Read(path));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 2L * DiskFileStore.MostBytes);

        File.WriteAllBytes(path, new byte[DiskFileStore.MostBytes]);
        Assert.Equal(DiskFileStore.MostBytes, _files.Read(path).Length);
    }

    private void Put(string kind, string path)
    {
        Directory.Delete(Data, recursive: true);
        Directory.CreateDirectory(Data);
        var mine = Path.Combine(Outside, "mine.txt");
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(path, mine);
                break;
            case "hard link":
                Exec("ln", mine, path);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, Path.Combine(Outside, "nowhere"));
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, Outside);
                break;
            case "pipe":
                Exec("mkfifo", path);
                break;
            default:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }

    /// <summary>Every name outside, with its bytes and when they were written.</summary>
    private string Outer() => string.Join('\n', Directory.GetFileSystemEntries(Outside, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(entry => File.Exists(entry) ? $"{entry} {File.ReadAllText(entry)} {File.GetLastWriteTimeUtc(entry):O}" : entry));

    private static string Exec(string program, params string[] arguments)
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
}
