/*
 * Checks the clocks, cooldowns and timers of Horalis by moving a test engine's time on and
 * comparing the events heard with an exact list or text. Clocks are made by name, and cooldowns
 * and timers are made on a clock by id. The later tests change the set of cooldowns or timers from
 * inside a callback, while the engine is updating them.
 */
using DrumvaleTools.Horalis;

namespace Newel.Tests;

public class HoralisTests
{
    [Fact]
    public void A_pause_holds_every_clock_and_the_resume_brings_each_back_at_rate_one()
    {
        using var engine = new TestEngine();
        var clock = Horalis.GetOrCreateClock("slow", 0.5f);
        List<object> heard = [];
        clock.Paused += paused => heard.Add(paused);
        clock.TimeRateUpdated += rate => heard.Add(rate);

        engine.Advance(1);
        Horalis.TimeRate = 1;
        Horalis.TimeRate = 0;
        // Made during the pause, this clock does not count as paused, yet its time stands still
        // until the rate rises again.
        var late = Horalis.GetOrCreateClock("late", 3);
        engine.Advance(1);
        Assert.Equal(0.5, clock.Time, 3);
        Assert.False(late.IsPaused);

        Horalis.TimeRate = 2;
        engine.Advance(1);
        Assert.Equal([0f, 0f, true, 0f, 2f, false], heard);
        // The first second at rate 0.5 gives 0.5, the second at rate 0 gives nothing, and the
        // third at rate 2 gives 2. The clock's own 0.5 is gone after the pause, as is the 3 of the
        // late clock, which reads 2 and not 6.
        Assert.Equal(2.5, clock.Time, 3);
        Assert.Equal(2, late.Time, 3);
    }

    [Fact]
    public void A_cooldown_is_ready_once_for_each_use_and_a_timer_completes_once()
    {
        using var engine = new TestEngine();
        var clock = Horalis.GetOrCreateClock("clock", 1);
        var cooldown = Horalis.GetOrCreateCooldown(clock, "rest", 0.5f);
        var timer = Horalis.GetOrCreateTimer(clock, "fuse", 1.2f, persistant: false);
        var (heard, progress) = ("", 0f);
        cooldown.Ready += () => heard += "ready ";
        timer.Updated += value => progress = value;
        timer.Completed += () => heard += $"done at {progress} ";

        engine.Advance(1);
        cooldown.Use();
        // Paused straight after its use, the cooldown gains nothing in the second in which the
        // timer completes, so its second "ready" comes only after Resume.
        cooldown.Pause();
        engine.Advance(1);
        cooldown.Resume();
        engine.Advance(1);

        // The timer reports its progress as a share of its length, so it ends at 1 and not at 1.2.
        Assert.Equal("ready done at 1 ready ", heard);
        Assert.Same(cooldown, Horalis.GetOrCreateCooldown(clock, "rest", 9));
    }

    [Fact]
    public void Callbacks_may_add_and_remove_cooldowns_without_any_being_skipped()
    {
        using var engine = new TestEngine();
        var clock = Horalis.GetOrCreateClock("clock", 1);
        var heard = "";
        var (a, b, _) = (Create("a"), Create("b"), Create("c"));
        a.Ready += () =>
        {
            Horalis.RemoveCooldown(a);
            Horalis.RemoveCooldown(b);
            Create("d");
        };

        engine.Step();
        // "b" is removed before its turn and stays silent, "c" is still reached though the list
        // shrank, and "d" waits for the next step.
        Assert.Equal("ac", heard);
        engine.Step();
        Assert.Equal("acd", heard);
        engine.AssertNoErrors();

        Cooldown Create(string id)
        {
            var cooldown = Horalis.GetOrCreateCooldown(clock, id, 0.01f);
            // Subscribed before the handler the test adds to "a", so the letter is noted before
            // the removals run.
            cooldown.Ready += () => heard += id;
            return cooldown;
        }
    }

    [Fact]
    public void A_timer_may_start_another_as_it_completes()
    {
        using var engine = new TestEngine();
        var clock = Horalis.GetOrCreateClock("clock", 1);
        var hasFollowed = false;
        Horalis.GetOrCreateTimer(clock, "first", 0.5f, persistant: false).Completed += () =>
            Horalis.GetOrCreateTimer(clock, "second", 0.5f, persistant: false).Completed += () => hasFollowed = true;

        // Both fuses of 0.5 s fit in 1.1 s only if the second starts as the first completes.
        engine.Advance(1.1f);

        Assert.True(hasFollowed);
        engine.AssertNoErrors();
    }
}
