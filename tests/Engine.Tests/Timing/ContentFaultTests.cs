/*
 * Follows broken content from the place where it surfaces to the end of the game: the fault is
 * logged and kept, quitting is requested, and file writes are refused. The tests raise it in
 * hooks, routines, awaited work and loads, then in the start itself, where the engine's
 * constructor throws. The last one covers ordinary exceptions, which end the game only during a
 * launch that was configured to give up. Probe's During callback is the way to run test code
 * inside a frame.
 */
using System.IO;

namespace Newel.Tests;

public class ContentFaultTests
{
    /// <summary>
    /// The wrong value stands on the second line of the content below. Only this beginning is
    /// compared, as the rest of the message differs between the cases.
    /// </summary>
    private const string Fault = "bad.yaml:2: Number: 'x'";

    [Theory]
    [InlineData("a hook")]
    [InlineData("a hook that finds its content wrong")]
    [InlineData("a routine")]
    [InlineData("an awaited continuation")]
    [InlineData("a load that nobody awaits")]
    [InlineData("a load whose failure is caught")]
    public void Broken_content_quits_wherever_it_surfaces_and_nothing_more_is_written_or_told(string where)
    {
        using var engine = new TestEngine([("bad", "type: ProbeSettings\nNumber: x")]);
        // Would hear the hooks of the shutdown if any were still told.
        new SceneObject("bystander").Add<Probe>();
        var bad = new AssetReference("bad");
        switch (where)
        {
            case "a hook":
                InFrame(() => Assets.Load<ProbeSettings>(bad.Name));
                break;
            case "a hook that finds its content wrong":
                // Thrown by the hook itself with no load involved, so the exception's type alone
                // must be enough to quit.
                InFrame(() => throw new ContentException($"{Fault} is no number"));
                break;
            case "a routine":
                new SceneObject().Add<Probe>().StartRoutine(LoadAfterAFrame());
                break;
            case "an awaited continuation":
                LoadNextFrame().Forget();
                break;
            case "a load that nobody awaits":
                // The task is dropped on purpose: nobody observes its failure, and still it must
                // end the game.
                Assets.LoadAsync<ProbeSettings>(bad);
                break;
            case "a load whose failure is caught":
                // The exception never leaves the hook, so the load itself has to report the fault.
                InFrame(() => Assert.Throws<ContentException>(() => Assets.Load<ProbeSettings>(bad.Name)));
                break;
        }

        // More than one frame, since the routine and the awaited load fail only after waiting for
        // the next.
        engine.Step(3);
        var written = Path.Combine(engine.DataFolder, "after.save");
        // Saving after a fault must fail loudly, so that a game in a broken state can't replace a
        // good save.
        Assert.Throws<IOException>(() => Runtime.Files.WriteAtomically(written, [1]));
        // Drops what was heard up to the fault, so the last assertion speaks only of the shutdown.
        Probe.Take();
        Runtime.Shutdown();

        // The temporary file is checked too, because an atomic write that was refused too late
        // could leave it behind.
        Assert.False(File.Exists(written) || File.Exists($"{written}.tmp"));
        Assert.True(Runtime.WantsToQuit);
        Assert.StartsWith(Fault, Runtime.ContentFault!.Problems[0]);
        Assert.Contains(engine.Log, entry => entry is { Kind: LogKind.Exception, StackTrace: not "" } && entry.Message.Contains(Fault));
        Assert.Equal("", Probe.Take());

        // During is called for each hook, so the work is held back until the frame hook; otherwise
        // it would already run during creation.
        static void InFrame(Action work) => new SceneObject().Add<Probe>(probe => probe.During = hook =>
        {
            if (hook == "frame")
                work();
        });

        IEnumerator<Wait> LoadAfterAFrame()
        {
            yield return Wait.Frame;
            Assets.Load<ProbeSettings>(bad.Name);
        }

        async Task LoadNextFrame()
        {
            await Later.NextFrame();
            Assets.Load<ProbeSettings>(bad.Name);
        }
    }

    /// <summary>Whether a load came upon it or nothing did, as with a first scene that is not there.</summary>
    [Theory]
    [InlineData("nowhere", "there is no content named 'nowhere'")]
    [InlineData("bad", "bad.yaml:2: Number: 'x' is not a whole number from -2147483648 to 2147483647")]
    public void Broken_content_that_stops_the_start_is_logged_once(string firstScene, string fault)
    {
        var logged = new List<LogEntry>();
        // Listens before the engine exists: its constructor throws, so there is no engine whose
        // log could be read afterwards.
        EngineLog.Logged += logged.Add;

        var thrown = Assert.Throws<ContentException>(() => new TestEngine([("bad", "type: ProbeSettings\nNumber: x")], firstScene));

        Assert.Equal(fault, thrown.Message);
        // The predicate makes this count only entries with the very message of the exception, so a
        // fault logged on two paths fails here.
        Assert.Single(logged, entry => entry is { Kind: LogKind.Exception, StackTrace: not "" } &&
                                       entry.Message == $"ContentException: {thrown.Message}");
    }

    /// <param name="isStarted">Whether the game said that it was ready for the player before the exception.</param>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void An_exception_on_the_way_to_the_player_ends_a_launch_that_asks_for_it(bool quitsIfStartFails, bool isStarted, bool quits)
    {
        // Of the three cases only the first quits, as it needs both the setting and a game that
        // has not yet said it is ready.
        using var engine = new TestEngine(configure: machine => machine with { QuitsIfStartFails = quitsIfStartFails });
        if (isStarted)
            Runtime.MarkStarted();
        new SceneObject().Add<Probe>(probe => probe.During = hook =>
        {
            if (hook == "frame")
                throw new InvalidOperationException("The hero has no stair.");
        });

        engine.Step(2);

        Assert.Equal(quits, Runtime.WantsToQuit);
        Assert.Equal(quits ? "the game could not start: InvalidOperationException: The hero has no stair." : null, Runtime.ContentFault?.Message);
        // The file store is exchanged for a read-only one only when the launch is given up;
        // otherwise the game goes on and can save.
        Assert.Equal(quits, Runtime.Files is ReadOnlyFileStore);
        // Checked in all cases: whether or not the game quits, the exception is logged with its
        // stack.
        Assert.Contains(engine.Log, entry => entry is { Kind: LogKind.Exception, StackTrace: not "" } && entry.Message.Contains("no stair"));
    }
}
