using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Gameplay;
using Gameplay.Skills;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>Measures how fast and how lean the game is, and fails when a figure passes its limit.</summary>
internal sealed class BenchVerb : Command
{
    private const int Seed = 1;
    private const int Crowd = 30;
    private const double FightSeconds = 8;

    /// <summary>Thirty lit rings of a thousand triangles each, and the sky as one fill of the window.</summary>
    private static readonly string ReferenceScene = "objects:\n  Camera: {position: [0, 0, -10], components: {Camera: {}}}\n"
        + string.Concat(Enumerable.Range(0, 30).Select(i =>
            $"  Ring{i}: {{position: [{i % 5 - 2}, {i / 5 - 3}, 0], rotation: [60, 0, 0], components: {{MeshRenderer: "
            + "{Mesh: {Pieces: [{Shape: Torus, Size: [1, 0.4, 1], Segments: 83}]}}}}\n"));

    private readonly Option<string?> _only =
        new Option<string?>("--only").AcceptOnlyFromAmong("launch", "run", "fight", "headless", "world");
    private readonly Option<string?> _published = new("--published")
    {
        Description = "The published folder whose launch is timed; by default the build beside this tool.",
    };

    private bool _hasFailed;

    public BenchVerb()
        : base("bench", "Measures speed and memory (needs a display, xdotool, a Release build and a quiet machine).")
    {
        Add(_only);
        Add(_published);
        SetAction(options => Run(options.GetValue(_only), options.GetValue(_published)));
    }

    private int Run(string? only, string? published)
    {
        if (only is null or "launch")
        {
            var folder = published ?? AppContext.BaseDirectory;
            Report("home_seconds", LaunchStopwatch.SecondsToHome(Path.Combine(folder, OperatingSystem.IsWindows() ? "newel.exe" : "newel")), 3);
        }

        using var window = new GameWindow((540, 960), waitsForDisplay: false);
        if (only is null or "run")
        {
            // What the figures before left behind is no part of a run.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var run = WholeRun(window);
            Report("hitch_ratio", run.PercentileMs(0.99) / run.MedianMs, 2.5);
            Report("full_collections", run.FullCollections, 0);
            Report("memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024), 320);
        }

        if (only is null or "fight")
        {
            // Drawn before and after the fight, so that a load that changes meanwhile weighs on both alike.
            var reference = new FrameMeter();
            DrawReference(window, reference);
            var fight = Fight(window, Crowd, hasMeteors: true);
            DrawReference(window, reference);
            Report("frame_ms", fight.MedianMs, 16.7);
            Report("frame_ratio", fight.MedianMs / reference.MedianMs, 3);
            Report("allocated_bytes", fight.MeanAllocatedBytes, 2048);
        }

        if (only is null or "headless")
        {
            Report("simulation_ms", WholeRun(null).MeanMs, 0.5);
            var (many, few) = (Fight(null, Crowd * 10, hasMeteors: false), Fight(null, Crowd, hasMeteors: false));
            Report("crowd_ratio", many.MeanMs / few.MeanMs, 12);
        }

        if (only is null or "world")
        {
            Report("world_frame_ms", Parade(Crowd, secondsDown: 8).MeanMs, 1.5);
            var (few, many) = (Parade(Crowd, secondsDown: 0), Parade(Crowd * 10, secondsDown: 0));
            Report("world_crowd_ratio", many.MeanMs / few.MeanMs, 12);
        }

        return _hasFailed ? 1 : 0;
    }

    /// <summary>
    /// The world sample without a window: walkers on the ramp, the ball, dust, trail and camera blends; one walker
    /// falls as a ragdoll every half second and lies for so long, or none falls.
    /// </summary>
    private FrameMeter Parade(int walkers, float secondsDown)
    {
        var falls = secondsDown > 0 ? $"_secondsDown: {secondsDown}" : "_secondsBetweenFalls: 1000";
        var scene = $"base: samples/world\nobjects:\n  Parade: {{components: {{WorldSample: {{_walkerCount: {walkers}, {falls}}}}}}}\n";
        var data = Directory.CreateTempSubdirectory("newel-");
        var (clock, errors) = (new SteppedClock(), 0);
        void Count(LogEntry entry) => errors += entry.IsError ? 1 : 0;
        EngineLog.Logged += Count;
        try
        {
            Runtime.Start(new Machine
            {
                Clock = clock,
                DataFolder = data.FullName,
                GameCode = [typeof(GameLoop).Assembly],
                FirstScene = "parade",
                InlineContent = new Dictionary<string, string> { ["parade.yaml"] = scene },
                Seed = Seed,
            });
            var (meter, fallen) = (new FrameMeter(onCpu: true), 0);
            for (var frame = 0; frame < 60 * 20; frame++)
            {
                clock.Advance(1.0 / 60);
                if (frame < 60 * 6)
                {
                    Runtime.Frame();
                    continue;
                }

                meter.Measure(Runtime.Frame);
                fallen += Stage.FindAll<Ragdoll>().Count(ragdoll => ragdoll.Mode == RagdollMode.Falling);
            }

            Session.Print(new { walkers, ragdolls_down = Math.Round(fallen / (60.0 * 14), 1), mean_ms = Math.Round(meter.MeanMs, 3) });
            _hasFailed |= errors > 0;
            return meter;
        }
        finally
        {
            EngineLog.Logged -= Count;
            Runtime.Shutdown();
            data.Delete(recursive: true);
        }
    }

    private void Report(string name, double value, double limit)
    {
        Session.Print(new { name, value = Math.Round(value, 3), limit });
        _hasFailed |= value > limit;
    }

    private static void DrawReference(GameWindow window, FrameMeter meter)
    {
        var content = new Dictionary<string, string> { ["reference.yaml"] = ReferenceScene };
        InWindow(window, machine => machine with { FirstScene = "reference", InlineContent = content }, () =>
        {
            Display.QualityLevel = 0;
            for (var frame = 0; frame < 200; frame++)
                meter.Measure(window.Frame);
            return meter;
        });
    }

    private static T InWindow<T>(GameWindow window, Func<Machine, Machine> configure, Func<T> measure)
    {
        var data = Directory.CreateTempSubdirectory("newel-");
        try
        {
            Runtime.Start(configure(DesktopMachine.For(window, new SystemClock(), data.FullName)));
            return measure();
        }
        finally
        {
            Runtime.Shutdown();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A run from the launch. In a window it is a player's: the game reads the rest of its content from the home screen on, as a
    /// launched game does, and its memory counts that too; without one, what is measured is the simulation alone.
    /// </summary>
    private FrameMeter WholeRun(GameWindow? window) => InRun(window, checksAllContent: window is not null, session =>
    {
        session.Meter = new FrameMeter(onCpu: window is null);
        session.Until("the run to end", () => session.Recorder.Runs.Count > 0, 600, new Bot(PlayStyle.Keen, Seed));
    });

    private FrameMeter Fight(GameWindow? window, int enemies, bool hasMeteors) => InRun(window, checksAllContent: false, session =>
    {
        Staging.Rehearse();
        for (var i = 0; i < enemies; i++)
            Staging.Spawn(EnemyArchetype.BaseT1, 0.6f + i / 3 * 0.3f, (i % 3 - 1) * 0.66f).Combat.SetMaxHp(1e6f);

        // The first shower fills the pools; the later ones are the fight.
        for (var shower = 0; shower < 5; shower++)
        {
            if (shower == 1 && window is null)
                LetTheCompilerCatchUp(session);
            session.Meter = shower == 1 ? new FrameMeter(onCpu: window is null) : session.Meter;
            if (hasMeteors)
                Staging.Cast(SkillType.MeteorRain);
            session.Advance(FightSeconds / 4);
        }
    });

    /// <summary>
    /// Without a window, a second of play passes in milliseconds: the runtime has not yet optimised the code that it has run,
    /// and would do so in the middle of the measured frames. A player's fight comes seconds after the first one.
    /// </summary>
    private static void LetTheCompilerCatchUp(Session session)
    {
        for (var round = 0; round < 3; round++)
        {
            Thread.Sleep(300);
            session.Advance(0.5);
        }

        Thread.Sleep(300);
    }

    private FrameMeter InRun(GameWindow? window, bool checksAllContent, Action<Session> play)
    {
        using var session = new Session(Seed, window, drawsEveryFrame: true, checksAllContent: checksAllContent);
        Staging.BeginAtWorld(1);
        session.Until("the home screen", Staging.IsAtHome);
        session.Until("the run to start", Bot.StartRun);
        session.Advance(1);
        play(session);
        _hasFailed |= session.Recorder.Errors.Count > 0;
        return session.Meter!;
    }
}
