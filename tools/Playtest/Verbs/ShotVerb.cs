/*
 * Starts one scene in a window on a stepped clock, clicks at the frames the taps name, and saves
 * the picture as PNG after the last frame and, if asked, at regular frames between. Run drives the
 * loop; WithScene settles what is started, and ParseTap turns each tap into a frame and a place. A
 * JSON line then gives the file, the error count, the median frame time and the triangles. Any
 * logged error makes the exit code 1.
 */
using System.CommandLine;
using System.Globalization;
using System.IO;
using System.Text.Json;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>Runs a scene in a real window at a fixed step, from empty saves, and photographs it.</summary>
internal sealed class ShotVerb : Command
{
    private const double Step = 1.0 / 60;

    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "A sample's name, any scene's content name, or a .yaml file anywhere. The game itself by default.",
    };

    private readonly Option<int> _frames = new("--frames") { Description = "At 60 a second.", DefaultValueFactory = _ => 30 };
    private readonly Option<int> _every = new("--every") { Description = "Also photographs every so many frames, numbered." };
    private readonly Option<string[]> _taps = new("--tap") { Description = "FRAME:X,Y from 0 to 1, from the top left." };
    private readonly Option<string> _out = new("--out") { DefaultValueFactory = _ => "shot.png" };
    private readonly Option<int> _seed = new("--seed");
    private readonly Option<int?> _quality = new("--quality") { Description = "Holds the quality level, from 0 to 2." };
    private readonly Option<bool> _debugger = new("--debugger") { Description = "Adds the developer overlay." };
    private readonly SizeOption _size = new();

    public ShotVerb()
        : base("shot", "Photographs a scene (needs a display).")
    {
        foreach (var option in (Option[])[_scene, _frames, _every, _taps, _out, _seed, _quality, _debugger, _size])
        {
            Add(option);
        }

        SetAction(Run);
    }

    private int Run(ParseResult options)
    {
        var (frames, every, file) = (options.GetValue(_frames), options.GetValue(_every), options.GetValue(_out)!);
        // ToLookup parses here and now, so a tap with the wrong number of parts throws before the
        // folder and the window are made. Several taps may share a frame, and a frame without taps
        // yields an empty sequence.
        var taps = (options.GetValue(_taps) ?? []).Select(ParseTap).ToLookup(tap => tap.Frame, tap => tap.Place);
        var (clock, data, errors) = (new SteppedClock(), Directory.CreateTempSubdirectory("newel-"), 0);
        using var window = new GameWindow(options.GetValue(_size) ?? (540, 960));
        // Subscribed before the start, so that errors on the way to the first scene count too. The
        // count goes on past ten; only the printing stops.
        EngineLog.Logged += entry =>
        {
            if (entry.IsError && ++errors <= 10)
            {
                Console.Error.WriteLine(entry);
            }
        };
        try
        {
            var machine = DesktopMachine.For(window, clock, data.FullName) with { Seed = options.GetValue(_seed) };
            Runtime.Start(WithScene(machine with { WantsDebugger = options.GetValue(_debugger) }, options.GetValue(_scene)));
            var meter = new FrameMeter();
            for (var frame = 1; frame <= frames; frame++)
            {
                // Clicks are queued before the clock moves and the frame runs, so frame 5 already
                // sees the taps numbered 5. Frames count from 1.
                foreach (var place in taps[frame])
                {
                    InputQueue.Click(place * Display.Size);
                }

                // Set anew before each frame, so a level changed by the game during a frame does
                // not last; without the option the present level is assigned to itself.
                Display.QualityLevel = options.GetValue(_quality) ?? Display.QualityLevel;
                clock.Advance(Step);
                meter.Measure(window.Frame);
                // Zero, the default, means no pictures on the way, and testing it first keeps the
                // remainder from dividing by zero.
                if (every > 0 && frame % every == 0)
                {
                    // With a.png, frame 10 goes to a-0010.png, beside the final a.png.
                    Photograph(Path.ChangeExtension(file, null) + $"-{frame:0000}.png");
                }
            }

            Photograph(file);
            var medianMs = Math.Round(meter.MedianMs, 2);
            Console.WriteLine(JsonSerializer.Serialize(new { file, errors, frame_ms = medianMs, triangles = CountTriangles() }));
        }
        finally
        {
            Runtime.Shutdown();
            data.Delete(recursive: true);
        }

        return errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// The extension is tested first because a path to a .yaml file may hold a slash as well. Such
    /// a file is read into memory as shot.yaml, which is what the scene name "shot" refers to. A
    /// null scene has no extension and falls through to FindScene.
    /// </summary>
    private static Machine WithScene(Machine machine, string? scene) => scene switch
    {
        _ when Path.GetExtension(scene) == ".yaml" => machine with
        {
            FirstScene = "shot",
            InlineContent = new Dictionary<string, string> { ["shot.yaml"] = File.ReadAllText(scene!) },
        },
        not null when scene.Contains('/') => machine with { FirstScene = scene },
        _ => machine with { FirstScene = DesktopMachine.FindScene(scene) },
    };

    /// <summary>
    /// "10:0.5,0.25" gives frame 10 and the place (0.5, 0.75): the option measures Y from the top,
    /// the game from the bottom. The invariant culture keeps the point as the decimal sign on every
    /// machine.
    /// </summary>
    private static (int Frame, Vector2 Place) ParseTap(string text) =>
        Array.ConvertAll(text.Split(':', ','), part => float.Parse(part, CultureInfo.InvariantCulture))
            is [var frame, var x, var y]
            ? ((int)frame, new Vector2(x, 1f - y))
            : throw new LaunchException($"A tap is FRAME:X,Y, not '{text}'.");

    private static void Photograph(string file)
    {
        // A bare name such as shot.png has an empty directory part, which CreateDirectory refuses;
        // the full path always supplies one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Drawing.CapturePng()!);
    }

    /// <summary>
    /// Counts over a newly composed frame, three to a triangle: runs of 300 and 600 give 300.
    /// </summary>
    private static int CountTriangles() => Drawing.Compose().Runs.ToArray().Sum(run => run.Count) / 3;
}
