using System.CommandLine;

namespace Newel.Playtest;

/// <summary>Lets the bot play run after run from empty saves, without a window, and prints a line for each.</summary>
internal sealed class PlayVerb : Command
{
    /// <summary>Room for a first run spent wholly in the tutorial's slow motion.</summary>
    private const double LongestRunSeconds = 20 * 60;

    private readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> _runs = new("--runs") { DefaultValueFactory = _ => 1 };
    private readonly Option<PlayStyle> _style = new("--style") { DefaultValueFactory = _ => PlayStyle.Keen };

    public PlayVerb()
        : base("play", "Plays whole runs by pointer alone.")
    {
        Add(_seed);
        Add(_runs);
        Add(_style);
        SetAction(options => Run(options.GetValue(_seed), options.GetValue(_runs), options.GetValue(_style)));
    }

    private static int Run(int seed, int runs, PlayStyle style)
    {
        using var session = new Session(seed);
        var bot = new Bot(style, seed);
        var reports = session.Recorder.Runs;

        for (var run = 0; run < runs; run++)
        {
            session.Until("the run to end", () => reports.Count > run, LongestRunSeconds, bot);
            session.Until("the home screen", Staging.IsAtHome, bot: bot);
            Session.Print(reports[run]);
        }

        return session.Recorder.Errors.Count == 0 ? 0 : 1;
    }
}
