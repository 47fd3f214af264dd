/*
 * Tests how routines and awaits measure time. Notes carry the frame number, so one list shows both
 * order and timing; a default frame lasts a sixtieth of a second. Each test starts its own engine,
 * and some change the time scale to tell game time from real time.
 */
namespace Newel.Tests;

public class WaitingTests
{
    private readonly List<string> _steps = [];

    [Fact]
    public void A_routine_begins_inside_the_call_and_resumes_after_each_kind_of_wait()
    {
        using var engine = new TestEngine();
        FrameTime.Scale = 0.5f;

        var routine = new SceneObject().Transform.StartRoutine(Outer());
        Assert.Equal(["outer 0", "inner 0"], _steps);
        engine.StepUntil(() => !routine.IsRunning);

        // The inner routine resumes in frame 1, where the outer one goes on at once. A second at
        // half scale takes 120 frames, up to 121, and a real second 60 more, up to 181. The end of
        // frame 190 is still frame 190.
        Assert.Equal(["outer 0", "inner 0", "frame 1", "scaled 121", "real 181", "until 190", "end 190"], _steps);

        IEnumerator<Wait> Outer()
        {
            Note("outer");
            yield return Wait.For(Inner());
            yield return Wait.Seconds(1f);
            Note("scaled");
            yield return Wait.RealSeconds(1f);
            Note("real");
            // True in a single frame only, so the condition must be tested every frame or the
            // routine would never end.
            yield return Wait.Until(() => FrameTime.FrameCount == 190);
            Note("until");
            yield return Wait.EndOfFrame;
            Note("end");
        }

        IEnumerator<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Frame;
            Note("frame");
        }
    }

    [Fact]
    public void A_routine_ends_with_its_object_but_not_with_its_components_switch()
    {
        using var engine = new TestEngine();
        var host = new SceneObject().Add<Probe>();
        // Long enough that the routine can't run out by itself during the test.
        var routine = host.StartRoutine(Enumerable.Repeat(Wait.Frame, 100).GetEnumerator());

        host.Enabled = false;
        engine.Step();
        Assert.True(routine.IsRunning);

        // Switching the object off ends the routine for good; switching it on again does not
        // revive it.
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void An_await_resumes_by_the_engines_clock_logs_its_fault_and_never_in_a_later_run()
    {
        using var engine = new TestEngine();
        // With game time standing still, only real time can wake the awaits: 200 milliseconds are
        // 12 frames.
        FrameTime.Scale = 0f;
        Work().Forget();
        Work().Forget();

        engine.Advance(0.5f);
        Assert.Equal(["woke 12", "woke 12"], _steps);
        Assert.Equal(2, engine.Errors.Count);

        Work().Forget();
        // The third await is still pending here. It belongs to the old run, so a full second in
        // the new one must add no note.
        engine.Restart();
        engine.Advance(1f);
        Assert.Equal(2, _steps.Count);

        async Task Work()
        {
            await Later.Milliseconds(200);
            Note("woke");
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_stall_is_capped_for_the_game_but_counts_as_real_time()
    {
        using var engine = new TestEngine();
        new SceneObject("a").Add<Probe>();

        engine.Step(frameLength: 3);

        Assert.Equal((FrameTime.MaxDelta, 3f), (FrameTime.Now, FrameTime.UnscaledNow));
        // The steps follow the capped time, so a stall of 3 seconds costs 5 of them and not 3
        // seconds' worth.
        Assert.Equal(5, Probe.Heard.Count(hook => hook == "a.step"));
    }

    private void Note(string step) => _steps.Add($"{step} {FrameTime.FrameCount}");
}
