/*
 * Drives tweens and sequences by advancing the engine's clock, then checks the animated value and
 * the order of callbacks. Most tests animate the _value field through Linear, whose even pace
 * makes the expected numbers plain fractions of the way. Callbacks made by Note collect in _calls,
 * which shows both missing and repeated calls. Each test gets a new instance, so value, calls and
 * engine start fresh.
 */
namespace Newel.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];
    private float _value;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Restarted at 0.25 the sequence is midway, at 2 it has long ended. Either way half a second
    /// later stands at 5, which would be more if the old play went on alongside.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void A_sequence_that_is_restarted_during_or_after_its_play_plays_once_more_at_its_own_pace(float after)
    {
        var sequence = new TweenSequence().Append(Tween.Value(0, 10, 1, value => _value = value).WithEase(TweenEase.Linear));
        _engine.Advance(after);

        sequence.Restart();
        _engine.Advance(0.5f);

        Assert.Equal(5, _value, 0.01f);
        _engine.Advance(0.6f);
        Assert.Equal((10, false), (_value, sequence.IsActive));
    }

    [Fact]
    public void Every_ease_runs_without_jumps_from_0_to_1()
    {
        foreach (var ease in Enum.GetValues<TweenEase>())
        {
            var values = Enumerable.Range(0, 1001).Select(i => ease.Evaluate(i / 1000f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Neighbouring samples lie a thousandth apart, so even a steep ease stays below 0.05
            // while a break in its formula does not. Overshooting is allowed, as OutBack shows
            // below.
            Assert.True(values.Zip(values.Skip(1), (a, b) => MathF.Abs(b - a)).Max() < 0.05f, $"{ease} jumps");
        }

        Assert.Equal(0.125f, TweenEase.InCubic.Evaluate(0.5f));
        Assert.Equal(1.0877f, TweenEase.OutBack.Evaluate(0.5f), 3);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_calls_back_once()
    {
        var tween = Linear(to: 20).WithDelay(1).OnComplete(Note("done"));
        _engine.Advance(0.5f);
        // Changed during the delay: the tween starts here at second 1 and is halfway from 10 to 20
        // at 1.5. Had it read the value when it was made, it would show 10.
        _value = 10;

        _engine.Advance(1);
        Assert.Equal(15, _value, 2);

        _engine.Advance(1);
        // Completing a tween that has ended must not call back a second time.
        tween.Complete();
        Assert.Equal((20, false), (_value, tween.IsActive));
        Assert.Equal(["done"], _calls);
    }

    /// <summary>
    /// After 1.25 seconds a quarter of the second loop is done: 2.5 when restarted, 7.5 when
    /// swinging back. Two swings end at the start, three at the far end.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, 2.5f, 10)]
    [InlineData(LoopMode.Yoyo, 2, 7.5f, 0)]
    [InlineData(LoopMode.Yoyo, 3, 7.5f, 10)]
    public void Loops_restart_or_swing_back_alike_for_tweens_and_sequences(LoopMode mode, int loops, float second, float last)
    {
        // Made by functions, so that each kind is built only when its turn comes and after the
        // value is reset. The sequence covers the same way in two halves and must look no
        // different.
        Func<Tween>[] kinds = [() => Linear(10), () => new TweenSequence().Append(Linear(5, 0.5f)).Append(Linear(10, 0.5f))];
        foreach (var make in kinds)
        {
            _value = 0;
            make().WithLoops(loops, mode);

            _engine.Advance(1.25f);
            Assert.Equal(second, _value, 2);
            _engine.Advance(2);
            Assert.Equal(last, _value);
        }
    }

    [Fact]
    public void A_sequence_calls_everything_once_and_in_order_even_when_it_is_skipped_to_its_end()
    {
        // The first tween fills second 0 to 1, the joined one starts with it and ends at 2, and
        // the inserted one runs from 3 to 4. That gives a duration of 4 and the order of the
        // calls.
        var sequence = new TweenSequence()
            .Append(Linear(5).OnComplete(Note("first")))
            .Join(Tween.Value(0, 1, 2, _ => { }).OnComplete(Note("joined")))
            .Insert(3, Linear(9).OnComplete(Note("last")))
            .OnComplete(Note("done"));
        _engine.Advance(0.5f);

        sequence.Kill(complete: true);
        // Time goes on after the skip, to show that nothing is called again.
        _engine.Advance(5);

        Assert.Equal((4, 9), (sequence.Duration, _value));
        Assert.Equal(["first", "joined", "last", "done"], _calls);
    }

    [Fact]
    public void A_tween_ends_silently_with_its_target_or_when_killed_through_it()
    {
        var (doomed, killed) = (new SceneObject("doomed"), new SceneObject("killed"));
        // The tween is wrapped in a sequence, so losing its target must also silence the callback
        // of what holds it.
        new TweenSequence().Append(doomed.Transform.TweenScale(2, 1)).OnComplete(Note("doomed"));
        new TweenSequence().Append(killed.Transform.TweenScale(2, 1)).OnComplete(Note("killed"));

        doomed.Destroy();
        Tween.KillAll(killed.Transform);
        _engine.Advance(2);

        Assert.Empty(_calls);
        // Killing leaves the scale where it was instead of jumping to the end.
        Assert.Equal(Vector3.One, killed.Transform.LocalScale);
    }

    [Fact]
    public void A_throwing_tween_is_logged_once_and_spares_the_others()
    {
        Tween.Value(0, 1, 1, _ => throw new InvalidOperationException());
        Linear(3);

        _engine.Advance(2);

        // A tween that stayed alive after its exception would log one for every frame.
        Assert.Single(_engine.Errors);
        Assert.Equal(3, _value);
    }

    [Fact]
    public void A_turn_takes_the_short_way_and_a_shake_ends_where_it_began()
    {
        var transform = new SceneObject("card").Transform;
        (transform.LocalEulerAngles, transform.LocalPosition) = (new Vector3(0, 0, 350), Vector3.One);
        transform.TweenLocalEuler(new Vector3(0, 0, 30), 1).WithEase(TweenEase.Linear);
        transform.TweenShakePosition(1, new Vector3(2));

        _engine.Advance(0.5f);
        // From 350 to 30 the short way is 40 degrees forward, so halfway is 370, which reads as
        // 10. The long way would pass 190.
        Assert.Equal(10, transform.LocalEulerAngles.Z, 1);
        Assert.NotEqual(Vector3.One, transform.LocalPosition);

        _engine.Advance(1);
        // Compared exactly: the shake must put the position back and not merely fade out near it.
        Assert.Equal(Vector3.One, transform.LocalPosition);
    }

    /// <summary>
    /// Gives no start value: the tween reads _value through the getter, so what the field holds
    /// when it begins matters.
    /// </summary>
    private Tween Linear(float to, float seconds = 1) =>
        Tween.To(() => _value, value => _value = value, to, seconds).WithEase(TweenEase.Linear);

    /// <summary>
    /// Returns the callback and writes nothing until the tween calls it.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);
}
