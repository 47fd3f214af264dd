using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace Newel.Playtest;

/// <summary>
/// Writes content that sits at every bound at once, for each kind of thing that content expands into, within the totals of a
/// content folder; launches the published game on it in a window, as a player does, and has the bot play a run on it. The
/// bounds are affordable together when the game reaches its home screen in time, stays within its memory, and the run ends.
/// </summary>
internal sealed class WorstVerb : Command
{
    private const double HomeSecondsLimit = 20;
    private const double MemoryLimitMb = 1024;
    private const string RunStarted = "gameplay_level_start";
    private const int Width = 540;
    private const int Height = 960;
    private const int Seed = 1;

    /// <summary>Past this, the launch is given up, well after its limit, so that one that never gets home costs little.</summary>
    private const double GiveUpSeconds = 3 * HomeSecondsLimit;

    /// <summary>The most that the game is watched at home while it reads the rest of its content.</summary>
    private const double LongestWatchSeconds = 60;

    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    private static readonly Func<WorstPiece>[] Pieces =
    [
        () => new WorstSounds(), () => new WorstPictures(), () => new WorstMeshes(), () => new WorstTexts(),
        () => new WorstLists(), () => new WorstEmitters(), () => new WorstWaves(), () => new WorstFiles(),
    ];

    private readonly Option<string?> _published = new("--published")
    {
        Description = "The published folder whose game is launched; by default the build beside this tool.",
    };

    private readonly Option<string[]> _kinds = new("--kinds")
    {
        Description = "Writes only these kinds: sounds, pictures, meshes, texts, lists, emitters, waves, files.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<string?> _user = new("--user") { Description = "Launches the game as this user (needs root)." };
    private readonly Option<string?> _out = new("--out") { Description = "Keeps the written content in this folder." };
    private readonly Option<bool> _writeOnly = new("--write-only") { Description = "Writes the content and launches nothing." };

    private bool _hasFailed;

    public WorstVerb()
        : base("worst", "Launches the game on content at every bound at once (needs a display, xdotool and a published build).")
    {
        Add(_published);
        Add(_kinds);
        Add(_user);
        Add(_out);
        Add(_writeOnly);
        SetAction(options => Run(
            options.GetValue(_published) ?? AppContext.BaseDirectory,
            options.GetValue(_kinds) is { Length: > 0 } kinds ? kinds : null,
            options.GetValue(_user),
            options.GetValue(_out),
            options.GetValue(_writeOnly)));
    }

    private int Run(string published, string[]? kinds, string? user, string? kept, bool writeOnly)
    {
        var scratch = Directory.CreateTempSubdirectory("newel-worst-");
        try
        {
            var root = kept is null ? scratch.FullName : Directory.CreateDirectory(kept).FullName;
            var content = Path.Combine(root, "content");
            if (Directory.Exists(content))
                Directory.Delete(content, recursive: true);
            Copy(Machine.FindContentFolder(), content);
            Write(new WorstFolder(content), kinds);

            // Content that the game refuses is no worst content: it never gets to cost what its bounds allow.
            var problems = ContentProbe.Problems(content);
            Session.Print(new { check = problems.Count == 0 ? "all load" : "refused", problems = problems.Take(5) });
            if (problems.Count > 0)
                return 1;
            if (writeOnly)
                return 0;

            var game = Path.Combine(scratch.FullName, "game");
            Copy(published, game, except: "content");
            Copy(content, Path.Combine(game, "content"));
            LaunchInWindow(Path.Combine(game, OperatingSystem.IsWindows() ? "newel.exe" : "newel"), scratch.FullName, user);
            PlayRun(content);
            return _hasFailed ? 1 : 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>Each kind takes an even share of what the folder has left, and the files take the rest.</summary>
    private static void Write(WorstFolder folder, string[]? kinds)
    {
        var pieces = Pieces.Select(make => make()).Where(piece => kinds is null || kinds.Contains(piece.Kind)).ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var (bytes, entries) = (folder.Bytes, folder.Entries);
            var left = pieces.Count - i;
            piece.Write(folder, new Share(folder.BytesLeft / left, folder.EntriesLeft / left));
            Session.Print(new
            {
                kind = piece.Kind,
                files = piece.FilesWritten,
                bytes = folder.Bytes - bytes,
                entries = folder.Entries - entries,
                bounds = piece.Bounds,
                unbounded = piece.Unbounded,
            });
        }

        Session.Print(new { content_bytes = folder.Bytes, content_entries = folder.Entries });
    }

    /// <summary>
    /// Launches the game as a player does, from a fresh data folder, taps its window until a run starts, and watches it while
    /// it reads the rest of its content: the time to its home screen, and its memory at the highest.
    /// </summary>
    private void LaunchInWindow(string program, string scratch, string? user)
    {
        // The start of a run comes after the home screen has hidden: that part is the game's own, not the launch's.
        var hiding = LaunchStopwatch.SecondsFromTapToRun();
        var data = Path.Combine(scratch, "window data");
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--data-dir", data, "--size", $"{Width}x{Height}", "--seed", $"{Seed}" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = data,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") ?? "dummy";
        if (user is not null && !OperatingSystem.IsWindows())
            LetUserIn(start, user, scratch, data);

        var said = new List<string>();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new StuckException($"Could not launch {program}.");
        game.ErrorDataReceived += (_, line) => Keep(said, line.Data);
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        var analytics = Path.Combine(data, "analytics.jsonl");
        var (peak, home, window) = (0L, (double?)null, (string?)null);
        var watch = Math.Min(LongestWatchSeconds, ContentBounds.MostEntries / Bound.Of(typeof(ContentCheck), "FilesPerFrame") / 60);
        try
        {
            while (!game.HasExited && clock.Elapsed.TotalSeconds < (home ?? GiveUpSeconds) + (home is null ? 0 : watch)
                   && peak < MemoryLimitMb * (1 << 20))
            {
                peak = Math.Max(peak, PlayerLaunch.Memory(game.Id).Highest);
                window ??= FindWindow();
                if (home is null && window is not null)
                {
                    // The middle of the home screen, where the upgrades are not.
                    LaunchStopwatch.Xdotool("mousemove", "--window", window, $"{Width / 2}", $"{Height * 45 / 100}", "click", "1");
                    if (File.Exists(analytics) && File.ReadAllText(analytics).Contains(RunStarted, StringComparison.Ordinal))
                        home = clock.Elapsed.TotalSeconds - hiding;
                }

                Thread.Sleep(Look);
            }
        }
        finally
        {
            var exit = game.HasExited ? game.ExitCode : (int?)null;
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            lock (said)
            {
                Session.Print(new
                {
                    launch = "window",
                    user,
                    reached_home = home is not null,
                    exit,
                    seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
                    said = said.FirstOrDefault(),
                });
            }
        }

        Report("home_seconds", home ?? clock.Elapsed.TotalSeconds, HomeSecondsLimit, isFailed: home is null);
        Report("memory_mb", peak / (1024.0 * 1024), MemoryLimitMb);
    }

    /// <summary>The bot plays a run on the content, painting and synthesising as a window with sound does.</summary>
    private void PlayRun(string content)
    {
        var watch = Stopwatch.StartNew();
        var (exit, output, errors, peak, isOverMemory) = ContentTrial.Launch(content, world: 1, seed: Seed);
        var exceptions = exit == 0 ? ContentTrial.Played(output) : null;
        Session.Print(new
        {
            run = "bot",
            ended = exceptions is not null,
            exit,
            over_memory = isOverMemory,
            seconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
            played = output.LastOrDefault(),
            said = errors.FirstOrDefault(),
        });
        _hasFailed |= exceptions is not 0;
        Report("run_memory_mb", peak / (1024.0 * 1024), MemoryLimitMb);
    }

    /// <summary>The user may read the game and its content, write its data folder and reach the display.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void LetUserIn(ProcessStartInfo start, string user, string scratch, string data)
    {
        start.UserName = user;
        const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(scratch, Open);
        File.SetUnixFileMode(data, Open | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite);
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { } cookie && File.Exists(cookie))
        {
            var copy = Path.Combine(scratch, "Xauthority");
            File.Copy(cookie, copy, overwrite: true);
            File.SetUnixFileMode(copy, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            start.Environment["XAUTHORITY"] = copy;
        }

        start.Environment["HOME"] = data;
    }

    private static string? FindWindow()
    {
        var found = LaunchStopwatch.Xdotool("search", "--onlyvisible", "--name", "^Newel$");
        return found.Length > 0 ? found.Split('\n')[0] : null;
    }

    private static void Keep(List<string> lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }

    /// <summary>Copies a folder whole, readable by all, but for one entry at its top.</summary>
    private static void Copy(string from, string to, string? except = null)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos())
        {
            if (entry.Name == except)
                continue;
            var target = Path.Combine(to, entry.Name);
            if (entry is DirectoryInfo folder)
                Copy(folder.FullName, target);
            else
                File.Copy(entry.FullName, target);
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(to, File.GetUnixFileMode(to) | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
                | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }
    }

    private void Report(string name, double value, double limit, bool isFailed = false)
    {
        Session.Print(new { name, value = Math.Round(value, 3), limit });
        _hasFailed |= isFailed || value > limit;
    }
}
