using System.Diagnostics;
using System.IO;
using System.Net.Sockets;

namespace Newel.Tests;

public class LaunchTests
{
    /// <summary>Status of a program that a SIGTERM ended with its usual action.</summary>
    private const int EndedBySigterm = 128 + 15;

    /// <summary>
    /// A launch held for good, here by a display that takes the window's connection and never answers, still ends within 5 s of
    /// the first SIGTERM: the game cannot close properly, so the signal ends it as it ends any program. So it does when the
    /// game's parent had set SIGTERM to be ignored, as a shell's <c>trap '' TERM</c> or <c>nohup</c> leave it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_launch_held_for_good_ends_within_5_s_of_SIGTERM(bool ignoredByItsParent)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The display that never answers is a Linux socket");
        var display = $"{Random.Shared.Next(1000, 30000)}";
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{display}"));
        server.Listen();
        var data = Directory.CreateTempSubdirectory("newel-held-");
        var start = new ProcessStartInfo(Game) { RedirectStandardError = true, ArgumentList = { "--data-dir", data.FullName } };
        if (ignoredByItsParent)
        {
            // The shell becomes the game, which starts with SIGTERM ignored.
            start.FileName = "/bin/sh";
            start.ArgumentList.Insert(0, "-c");
            start.ArgumentList.Insert(1, "trap '' TERM; exec \"$0\" \"$@\"");
            start.ArgumentList.Insert(2, Game);
        }

        start.Environment["DISPLAY"] = $":{display}";
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var cancel = TestContext.Current.CancellationToken;
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEndAsync(cancel);
        try
        {
            // The window asks the display, so the signals are heard by now, and the launch waits for an answer.
            using var window = await server.AcceptAsync(cancel).AsTask().WaitAsync(TimeSpan.FromSeconds(30), cancel);
            await Task.Delay(500, cancel);
            if (game.HasExited)
                Assert.Fail($"the launch was not held: it ended with {game.ExitCode}, saying {await said}");

            var sent = Stopwatch.StartNew();
            Kill(game.Id);
            var ended = game.WaitForExit(TimeSpan.FromSeconds(10));

            Assert.True(ended && sent.Elapsed < TimeSpan.FromSeconds(5), $"still running {sent.Elapsed.TotalSeconds:0.0} s after SIGTERM");
            Assert.Equal(EndedBySigterm, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            data.Delete(recursive: true);
        }
    }

    /// <summary>What the player typed is told as text, on one line: it cannot clear the line, ring or write a fake one.</summary>
    [Theory]
    [InlineData(
        new[] { "--data-dir", "/dev/null/\u001b[2Kfake" },
        @"newel: The data folder /dev/null/\x1b[2Kfake cannot be written to: Could not find a part of the path '/dev/null/\x1b[2Kfake'.")]
    [InlineData(new[] { "--nonsense\u0007\u009b" }, @"newel: Unrecognized command or argument '--nonsense\x07\x9b'. See --help.")]
    [InlineData(
        new[] { "--scene", "\u001b[2K\rfake\nline, and a name too long to be told whole, written by no player" },
        @"newel: There is no scene '\x1b[2K\rfake\nline, and a name too long to be told whole, writte…'. " +
        "Choose one of: combat, debugger, heroes, offers, pay, ui, widgets, world, xp.")]
    public async Task A_refused_launch_says_what_it_was_given_as_text(string[] arguments, string said)
    {
        var start = new ProcessStartInfo(Game) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var cancel = TestContext.Current.CancellationToken;
        using var game = Process.Start(start)!;
        try
        {
            var output = game.StandardOutput.ReadToEndAsync(cancel);
            var errors = await game.StandardError.ReadToEndAsync(cancel).WaitAsync(TimeSpan.FromSeconds(30), cancel);
            await game.WaitForExitAsync(cancel);

            Assert.Equal((1, said + Environment.NewLine, ""), (game.ExitCode, errors, await output));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>The game as it is built next to the tests.</summary>
    private static string Game => Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Newel.Desktop", Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)), "newel");

    private static void Kill(int process)
    {
        using var kill = Process.Start("kill", ["-TERM", $"{process}"]);
        kill.WaitForExit();
    }
}
