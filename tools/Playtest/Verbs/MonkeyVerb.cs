/*
 * Lets the monkey loose on a fresh session for the asked number of minutes, then hands that same
 * session to a bot. The exit code is 0 only if no error was recorded and the bot ended one more
 * run and got back to the home screen.
 */
using System.CommandLine;

namespace Newel.Playtest;

/// <summary>Sets the <see cref="Monkey"/> on the game, then has the bot prove that it can still be played.</summary>
internal sealed class MonkeyVerb : Command
{
    private const double LongestRunSeconds = 10 * 60;

    private readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<double> _minutes = new("--minutes") { DefaultValueFactory = _ => 10 };

    public MonkeyVerb()
        : base("monkey", "Abuses the game at random, then checks that a run can still be finished.")
    {
        Add(_seed);
        Add(_minutes);
        SetAction(options => Run(options.GetValue(_seed), options.GetValue(_minutes)));
    }

    private static int Run(int seed, double minutes)
    {
        using var session = new Session(seed);
        new Monkey(session, seed).Play(minutes * 60);

        var bot = new Bot(PlayStyle.Keen, seed);
        // Runs that ended under the monkey are already in the list, so the bot must add to them:
        // with 3 here, a fourth is needed.
        var runs = session.Recorder.Runs.Count;
        // TryUntil returns false at the deadline where Until would throw, so a stuck game still
        // gets its printed line.
        var stuck = !session.TryUntil(() => session.Recorder.Runs.Count > runs && Staging.IsAtHome(), LongestRunSeconds, bot);

        var errors = session.Recorder.Errors.Count;
        Session.Print(new { minutes, runs, errors, stuck });
        return errors == 0 && !stuck ? 0 : 1;
    }
}
