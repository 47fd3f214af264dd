/*
 * Checks code that depends on time: delays, conditional waits, repeating loops, time scale tweens
 * and the per-frame entity update. A test engine supplies the frames, so time passes only when a
 * test calls Advance with seconds or Step with frames. Most tests count effects in one shared
 * counter, and the moment at which it changes is what they assert.
 */
using DrumvaleTools.Core.DesignPatterns;
using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Horalis;

namespace Newel.Tests.Foundation;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the host's scene object
    /// is created. Keep them in this order.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Component _host = new SceneObject().Add<GizmoDrawer>();
    private int _calls;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0, 2)]
    public void A_delay_is_stretched_by_the_game_time_rate_at_its_start(float rate, float seconds)
    {
        // The rate is put back to 1 before any time passes, so only the rate at the call can
        // matter: 2 / 0.5 = 4 seconds. A rate of 0 leaves the delay at its plain 2 seconds.
        Horalis.TimeRate = rate;
        RoutineService.Delay(2, () => _calls++);
        Horalis.TimeRate = 1;

        _engine.Advance(seconds - 0.1f);
        Assert.Equal(0, _calls);
        _engine.Advance(0.2f);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Only_real_time_delays_run_while_the_engine_stands_still()
    {
        FrameTime.Scale = 0;
        // The two delays add different amounts, so the final 1 proves which of them ran.
        _host.Delay(0.5f, () => _calls += 10);
        _host.DelayRealTime(0.5f, () => _calls++);

        _engine.Advance(1);

        Assert.Equal(1, _calls);
    }

    [Fact]
    public void The_service_drops_what_an_action_throws_and_a_host_logs_it()
    {
        RoutineService.DelayOneFrame(() => throw new InvalidOperationException("dropped"));
        _host.DelayOneFrame(() => throw new InvalidOperationException("logged"));

        _engine.Step(2);

        // Both actions throw, yet a single error is recorded: the one started through the host
        // component.
        Assert.Contains("logged", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void A_condition_is_tested_at_once_and_then_until_it_holds()
    {
        RoutineService.WaitForAndExecute(() => _calls == 2, () => _calls = 10);
        // This condition already holds, so its action runs inside the call, before any frame. It
        // also brings the counter to 1, which keeps the first wait pending until the test sets 2.
        RoutineService.WaitForAndExecute(() => true, () => _calls++);
        Assert.Equal(1, _calls);

        _engine.Step(3);
        _calls = 2;
        _engine.Step(3);

        Assert.Equal(10, _calls);
    }

    [Fact]
    public void A_loop_started_twice_ticks_once_an_interval_and_not_while_its_clock_is_paused()
    {
        var loop = new UpdateLoop(_host, _ => _calls++, 0.1f, Horalis.GetOrCreateClock("test", 1));
        loop.Start();
        loop.Start();
        Assert.Equal(0, _calls);

        // The extra 0.05 s keeps the check half an interval away from a tick. A second running
        // loop would have counted 20 instead of 10.
        _engine.Advance(1.05f);
        Assert.Equal(10, _calls);

        // The loop's own clock keeps its rate of 1, but a global rate of 0 stops it as well.
        Horalis.TimeRate = 0;
        _engine.Advance(1);
        Assert.Equal(10, _calls);

        Horalis.TimeRate = 1;
        _engine.Advance(1);
        loop.Dispose();
        _engine.Advance(1);
        Assert.Equal(20, _calls);
    }

    [Fact]
    public void Slow_motion_begins_at_once_and_a_later_one_takes_over_from_where_it_is()
    {
        TimeUtils.PlayTimeScaleTween(1, to: 0.6f, from: 0.2f);
        Assert.Equal(0.2f, FrameTime.Scale);

        _engine.Advance(0.5f);
        var reached = FrameTime.Scale;
        // Without a start value the tween begins at the current scale. The final 1 also shows that
        // the first tween no longer pulls the scale towards 0.6.
        TimeUtils.PlayTimeScaleTween(0.1f, to: 1);
        Assert.Equal(reached, FrameTime.Scale);

        _engine.Advance(5);
        Assert.Equal(1, FrameTime.Scale);
    }

    [Fact]
    public void Entities_move_once_a_frame_however_many_updaters_were_authored_and_turn_every_second_frame()
    {
        for (var i = 0; i < 3; i++)
            new SceneObject().Add<EntityUpdater>();
        var dart = new SceneObject().Add<Dart>();

        _engine.Advance(1);
        dart.Enabled = false;
        _engine.Advance(1);

        // One second at speed 2 gives X = 2, where three independent updaters would give 6. The 30
        // turns are every second one of 60 frames, and the second spent disabled adds nothing to
        // either.
        Assert.Equal(2, dart.Transform.Position.X, 0.01f);
        Assert.Equal(30, dart.Turns);
    }

    private sealed class Dart : Entity, IMove, IOrient
    {
        public int Turns;

        public Vector3 Velocity => new(2, 0, 0);

        public bool DisableOrientation => false;

        /// <summary>
        /// Reading this property has a side effect: it counts how often the updater asks for an
        /// orientation.
        /// </summary>
        public Quaternion Orientation => Rotations.AngleAxis(++Turns, Vector3.UnitY);
    }
}
