/*
 * Plays particle effects and trails in a test engine built from small pieces of content, and
 * checks how many particles or points live at chosen moments. The tests of effects go through
 * Spawn, which clones a named piece and returns it with its StopCounter, and then move time on
 * with Advance or Step. xUnit makes a new instance for each test case, so each has its own engine,
 * which Dispose ends.
 */
namespace Newel.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("dot", "{abstract: true, Picture: effects/pictures/dot}"),
        ("burst", """
            components:
              ParticleSystem: {Duration: 0.1, StopAction: Notify, Emitters: [{base: dot, Count: 5, Bursts: 2, BurstGap: 0.3}]}
              StopCounter: {}
            children:
              Smoke: {components: {ParticleSystem: {Duration: 0.1, Emitters: [{base: dot, Count: 1, Life: 2}]}}}
            """),
        ("stream", """
            components:
              ParticleSystem: {Loop: true, StopAction: Notify, Emitters: [{base: dot, Rate: 30, RatePerUnit: 2, Life: 1}]}
              StopCounter: {}
            """),
        ("flood", """
            components:
              ParticleSystem: {Loop: true, Emitters: [{base: dot, Count: 1000, Bursts: 1000, Rate: 1000, Life: 60}]}
              StopCounter: {}
            """),
        ("full", """
            components:
              ParticleSystem: {Loop: true, Emitters: [{base: dot, Count: 256, Rate: 1000, Life: 60}]}
              StopCounter: {}
            """)]);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The second burst comes at 0.3 s, after the Duration of 0.1 s has run out, so 2 × 5 = 10
    /// particles live at 0.4 s. At 1.9 s the effect's own are gone, but the Smoke child, with a
    /// Life of 2, still holds back the report; by 2.9 s it has come. The second round shows that
    /// Play starts all this over.
    /// </summary>
    [Fact]
    public void An_effect_reports_its_end_once_when_its_children_are_done_too_and_can_play_again()
    {
        var (effect, stops) = Spawn("burst");
        for (var play = 0; play < 2; play++)
        {
            _engine.Advance(0.4f);
            Assert.Equal(10, effect.ParticleCount);
            _engine.Advance(1.5f);
            Assert.Equal((0, play), (effect.ParticleCount, stops.Count));
            _engine.Advance(1);
            Assert.Equal((false, play + 1), (effect.IsPlaying, stops.Count));
            effect.Play();
        }
    }

    /// <summary>
    /// Rate 30 with a Life of 1 s settles at about 30 particles, whatever the step length. Half a
    /// second after Stop about 15 are left, and after 1.1 s the last has outlived its Life, so the
    /// end is reported.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_stream_flows_alike_at_any_frame_rate_and_drains_when_stopped(int rate)
    {
        var (effect, stops) = Spawn("stream");
        _engine.Step(3 * rate, 1.0 / rate);
        Assert.InRange(effect.ParticleCount, 29, 31);

        effect.Stop();
        _engine.Advance(0.5f);
        Assert.InRange(effect.ParticleCount, 14, 16);
        _engine.Advance(0.6f);
        Assert.Equal(1, stops.Count);
    }

    [Fact]
    public void A_moved_effect_fills_its_way_but_a_reused_one_does_not_join_its_two_places()
    {
        var (effect, stops) = Spawn("stream");
        _engine.Step();
        effect.Transform.Position = new Vector3(10, 0, 0);
        _engine.Step();
        // The way of 10 units at RatePerUnit 2 gives 20 particles, and Rate adds at most one.
        Assert.InRange(effect.ParticleCount, 20, 21);

        effect.Owner.SetActive(false);
        effect.Transform.Position = new Vector3(50, 0, 0);
        effect.Owner.SetActive(true);
        _engine.Step();

        // Joining the two places would add 40 × 2 = 80 particles. Being switched off does not
        // count as an end either.
        Assert.Equal((0, 0), (effect.ParticleCount, stops.Count));
    }

    [Fact]
    public void An_effect_that_asks_for_a_flood_keeps_and_makes_room_for_no_more_than_can_live()
    {
        // Taken before Spawn, so that room set aside while cloning counts too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (effect, _) = Spawn("flood");
        _engine.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(effect.ParticleCount, 1, 256);
        Assert.InRange(allocated, 0, 1_000_000);
    }

    [Fact]
    public void Full_effects_played_at_once_keep_no_more_than_all_effects_may()
    {
        var effects = Enumerable.Range(0, 40).Select(_ => Spawn("full").Item1).ToList();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        _engine.Step(10, 1.0 / 60);

        // Together the effects ask for 40 × 256 = 10,240 particles. The lower bound catches a
        // limit that starves them.
        Assert.InRange(effects.Sum(effect => effect.ParticleCount), ParticleFlock.MostParticlesTogether / 2, ParticleFlock.MostParticlesTogether);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
    }

    [Fact]
    public void A_trail_wears_away_once_it_stops_emitting()
    {
        var trail = new SceneObject("trail").Add<TrailRenderer>();
        trail.Transform.TweenPosition(new Vector3(100, 0, 0), 2);
        _engine.Advance(1);
        Assert.InRange(trail.PointCount, 17, 19);

        trail.Emitting = false;
        // The tween lasts 2 s, so the object is still moving while the points must go.
        _engine.Advance(0.35f);

        Assert.Equal(0, trail.PointCount);
    }

    private static (ParticleSystem, StopCounter) Spawn(string name)
    {
        var effect = Assets.Load<ParticleSystem>(name).Clone();
        return (effect, effect.Get<StopCounter>()!);
    }

    /// <summary>Counts the times its effect has ended.</summary>
    public sealed class StopCounter : Component, IParticleStopListener
    {
        public int Count { get; private set; }

        public void OnParticlesStopped() => Count++;
    }
}
