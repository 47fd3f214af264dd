/*
 * Checks gauges that fill or drain, with a smooth bar trailing the main one and a one-second
 * animation on completion. The falling template derives from the rising one, reverses the
 * direction and removes the animation. Spawn starts every gauge at 50 of 100, so neither direction
 * begins at its end. Tests then set values, advance the engine and read both fills.
 */
using UI.Gauges;

namespace Newel.Tests.Gauges;

public sealed class GaugeTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/rising", """
            rect: stretch
            components:
              SlicedGauge: {_fillBar: $Fill, _smoothProgressionFillBar: $Trail, _useSmoothProgression: true, _direction: Increase}
              GaugeCompleteAnimation: {_duration: 1}
            children:
              Fill: {rect: stretch, components: {Image: {}}}
              Trail: {rect: stretch, components: {Image: {}}}
            """),
        ("test/falling", "{base: test/rising, components: {SlicedGauge: {_direction: Decrease}, GaugeCompleteAnimation: ~}}"),
    ]);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("rising", 100, "updated completed")]
    [InlineData("falling", 100, "updated")]
    [InlineData("falling", 0, "updated completed")]
    public void A_gauge_completes_at_the_end_it_runs_towards(string template, float value, string events)
    {
        var gauge = Spawn(template);
        var story = new List<string>();
        gauge.Updated += () => story.Add("updated");
        gauge.Completed += () => story.Add("completed");

        gauge.UpdateDisplay(value);

        Assert.Equal(events, string.Join(' ', story));
    }

    [Fact]
    public void A_gauge_without_a_maximum_is_empty()
    {
        var gauge = Spawn("rising");

        gauge.Init(0, 0);

        // Zero out of zero must read as 0; a bare division would give NaN and spoil both fills.
        Assert.Equal((0, 0, 0), (gauge.NormalizedValue, gauge.GetCurrentFill(), gauge.GetCurrentSmoothFill()));
    }

    [Fact]
    public void A_value_that_arrives_during_the_celebration_is_caught_up_with_from_the_start()
    {
        var gauge = Spawn("rising");
        gauge.UpdateDisplay(100);
        // The 20 arrives while the one-second animation runs, so both bars stay at 1 until it
        // ends.
        gauge.UpdateDisplay(20);
        _engine.Advance(0.9f);
        Assert.Equal((1, 1), (gauge.GetCurrentFill(), gauge.GetCurrentSmoothFill()));

        _engine.Advance(0.2f);
        // At 1.1 s the main bar jumps to 0.2, while the trail restarts from zero and is still
        // climbing, hence the range below 0.2.
        Assert.Equal(0.2f, gauge.GetCurrentFill(), 0.001f);
        Assert.InRange(gauge.GetCurrentSmoothFill(), 0.01f, 0.15f);

        _engine.Advance(0.5f);
        Assert.Equal(0.2f, gauge.GetCurrentSmoothFill(), 0.001f);
    }

    [Fact]
    public void A_gauge_hidden_during_its_celebration_does_not_stay_frozen()
    {
        var gauge = Spawn("rising");
        gauge.UpdateDisplay(100);

        // Deactivation has to end the animation's hold on the gauge. Otherwise the 25 would be
        // kept waiting after it is shown again.
        gauge.Owner.SetActive(false);
        gauge.Owner.SetActive(true);
        gauge.UpdateDisplay(25);

        Assert.Equal(25, gauge.CurrentValue);
    }

    [Fact]
    public void Progress_asked_from_zero_runs_from_the_present_value()
    {
        var gauge = Spawn("rising");

        gauge.PlayProgress(75, 1, from: 0);
        _engine.Step(2);
        // Two frames in, the value is just above 50 rather than near 0, so a start of zero acts as
        // if none were given.
        Assert.InRange(gauge.CurrentValue, 50, 55);

        _engine.Advance(1);
        Assert.Equal(75, gauge.CurrentValue);
    }

    private static BaseGauge Spawn(string template)
    {
        var gauge = Assets.Load<BaseGauge>($"test/{template}").Clone();
        gauge.Init(50, 100);
        return gauge;
    }
}
