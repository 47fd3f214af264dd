using System.Diagnostics;
using System.IO;
using System.Threading;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>
/// Launches a build of the game as a player does, from a fresh data folder, taps its window until the run starts, and
/// times the launch to the home screen that took the tap. Needs xdotool.
/// </summary>
internal static class LaunchStopwatch
{
    private const string RunStarted = "gameplay_level_start";
    private const double GiveUpSeconds = 60;
    private const int TapMilliseconds = 40;
    private const int Width = 540;
    private const int Height = 960;

    /// <param name="program">The game's executable.</param>
    /// <exception cref="LaunchException">There is no such program.</exception>
    public static double SecondsToHome(string program)
    {
        if (!File.Exists(program))
            throw new LaunchException($"There is no game to launch at {program}.");

        // The run starts only when the home screen has finished hiding: that part is the game's, not the launch's.
        var hiding = SecondsFromTapToRun();
        var data = Directory.CreateTempSubdirectory("newel launch ");
        var analytics = Path.Combine(data.FullName, "analytics.jsonl");
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--data-dir", data.FullName, "--size", $"{Width}x{Height}" },
            RedirectStandardError = true,
        };
        var said = new List<string>();
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new StuckException($"Could not launch {program}.");
        game.ErrorDataReceived += (_, line) => said.Add(line.Data ?? "");
        game.BeginErrorReadLine();
        try
        {
            var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Newel$").Split('\n')[0];
            while (!(File.Exists(analytics) && File.ReadAllText(analytics).Contains(RunStarted)))
            {
                if (game.HasExited || clock.Elapsed.TotalSeconds > GiveUpSeconds)
                    throw new StuckException($"Stuck: the launched game never started a run. It said: {string.Join('\n', said)}");

                // The middle of the home screen, where the upgrades are not.
                Xdotool("mousemove", "--window", window, $"{Width / 2}", $"{Height * 45 / 100}", "click", "1");
                Thread.Sleep(TapMilliseconds);
            }

            return clock.Elapsed.TotalSeconds - hiding;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    /// <summary>On the game's own clock, without a window: from the tap on a home screen to the start of the run.</summary>
    internal static double SecondsFromTapToRun()
    {
        using var session = new Session(seed: 1);
        var analytics = Path.Combine(session.DataFolder, "analytics.jsonl");
        session.Until("the home screen", Staging.IsAtHome);
        session.Until("the tap", Bot.StartRun);
        var tapped = FrameTime.UnscaledNow;
        session.Until("the run to start", () => File.Exists(analytics) && File.ReadAllText(analytics).Contains(RunStarted));
        return FrameTime.UnscaledNow - tapped;
    }

    internal static string Xdotool(params string[] arguments)
    {
        var call = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        arguments.ToList().ForEach(call.ArgumentList.Add);
        using var process = Process.Start(call) ?? throw new StuckException("xdotool is needed to tap the launched game.");
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(GiveUpSeconds)))
        {
            process.Kill();
            throw new StuckException($"Stuck: waited {GiveUpSeconds} s for the launched game's window.");
        }

        return output.Result.Trim();
    }
}
