/*
 * Checks how followers walk, crowd and stop on a ribbon that winds up a tower, and how cutters
 * push them. Places are given as a distance along the ribbon and a side offset, which At turns
 * into a world position; a follower's Place reads back as X for the side and Y for the distance.
 * Each test sets up followers and cutters, advances the engine and compares places or speeds.
 */
namespace Newel.Tests;

public sealed class NavigationTests : IDisposable
{
    private static readonly Ribbon Stair = new(Vector3.Zero, 2.5f, 5.5f, 8);

    private readonly TestEngine _engine = new();
    /// <summary>
    /// Must stay below the engine's field: initialisers run in the order written, and the system is
    /// added to a scene that the engine runs.
    /// </summary>
    private readonly NavigationSystem _system = new SceneObject().Add<NavigationSystem>(it => it.Graphs[0].Ribbon = Stair);

    public void Dispose()
    {
        // Comes before the engine is disposed of, and makes errors reported during any of the
        // tests fail it.
        _engine.AssertNoErrors();
        _engine.Dispose();
    }

    [Fact]
    public void A_follower_walks_round_the_tower_at_its_speed_and_arrives_facing_as_asked()
    {
        var follower = Follower(40, 0, goal: 0);
        follower.SetDestination(At(0), Vector3.UnitX);

        _engine.Advance(5);
        // At a speed of 3, five seconds take it from 40 to 25; the remaining 25 take under 9 s of
        // the next ten.
        Assert.Equal(25, follower.Place.Y, 0.3f);
        Assert.Equal(3, follower.Velocity.Length(), 0.01f);
        Assert.True(Vector3.Dot(follower.Transform.Forward, follower.Velocity.Normalized()) > 0.99f);

        _engine.Advance(10);
        Assert.True(Vector3.Distance(At(0), follower.Transform.Position) < 0.01f);
        Assert.Equal(1, follower.Transform.Forward.X, 0.01f);
    }

    [Fact]
    public void A_crowd_spreads_over_the_width_and_queues_without_trembling()
    {
        // The division is of whole numbers, so each three followers start on the very same spot,
        // from 10 up to 12.7, and have to push apart by themselves.
        var crowd = Enumerable.Range(0, 30).Select(i => Follower(10 + i / 3 * 0.3f, 0, goal: 0)).ToArray();
        Cutter(-1);

        _engine.Advance(15);
        var places = crowd.Select(follower => follower.Place).ToArray();
        _engine.Advance(1);

        Assert.Equal(places, crowd.Select(follower => follower.Place), (a, b) => Vector2.Distance(a, b) < 0.02f);
        Assert.All(crowd, follower => Assert.True(follower.Velocity.Length() < 0.05f));
        Assert.All(places, place => Assert.InRange(place.X, -1.101f, 1.101f));
        Assert.True(places.Max(place => place.X) - places.Min(place => place.X) > 1.8f);
        Assert.True(places.Max(place => place.Y) < 12);
        var closest = crowd.Min(a => crowd.Where(b => b != a)
            .Min(b => Vector3.Distance(a.Transform.Position, b.Transform.Position)));
        Assert.True(closest > 0.7f, $"{closest}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.8f, 1.1f)]
    [InlineData(-0.6f, -0.7f)]
    public void A_follower_gets_past_one_who_stands_in_its_way(float standerSide, float walkerSide)
    {
        var stander = Follower(6, standerSide, goal: 0);
        stander.MaxSpeed = 0;
        var walker = Follower(10, walkerSide, goal: 0);

        // The way of 10 units takes about 3.3 s at full speed, which leaves the rest for going
        // round.
        _engine.Advance(5);

        Assert.Equal(0, walker.Place.Y, 0.05f);
        Assert.Equal(6, stander.Place.Y, 1e-3f);
    }

    [Fact]
    public void A_follower_keeps_to_the_scanned_span_and_stops_when_it_may_not_move()
    {
        var graph = _system.Graphs[0];
        // The box spans heights 0 to 4, and the goal at 60 lies beyond it, so the walker must halt
        // at height 4.
        graph.ForcedBounds = new Bounds(new Vector3(0, 2, 0), new Vector3(11, 4, 11));
        _system.Scan(graph);
        var walker = Follower(2, 0, goal: 60);
        var held = Follower(0, 0, goal: 60);
        held.CanMove = false;

        _engine.Advance(8);

        Assert.Equal(4, walker.Transform.Position.Y, 0.01f);
        Assert.Equal(0, held.Place.Y, 1e-3f);
    }

    [Fact]
    public void A_moving_cutter_drags_followers_along_but_not_through_a_stronger_one()
    {
        var crowd = new[] { Follower(10, -1, goal: 10), Follower(12, 1, goal: 12) };
        crowd[1].MaxSpeed = 0;
        Cutter(0, priority: 1);
        var hook = Cutter(15);

        // Moves the hook in steps of 0.5 from 15 to -1.5, past the fixed cutter at 0. The
        // followers' goals are where they stand, so only the hook brings them down, even the one
        // with no speed; the cutter of higher priority keeps them from following it further.
        for (var along = 15f; along > -2; along -= 0.5f)
        {
            hook.Transform.Position = At(along) + Vector3.UnitY;
            _engine.Step();
        }

        Assert.All(crowd, follower => Assert.InRange(follower.Place.Y, 0.89f, 2));
    }

    [Fact]
    public void A_new_destination_is_heeded_only_at_the_next_repath()
    {
        var follower = Follower(10, 0, goal: 0);
        follower.RepathPeriod = 1;
        _engine.Step();
        follower.SetDestination(At(20));

        // Pace is negative towards 0 and positive towards 20. At 0.8 s the old path still holds;
        // by 1.2 s the period of 1 s has passed and the follower has turned.
        _engine.Advance(0.8f);
        Assert.True(follower.Pace < 0);
        _engine.Advance(0.4f);
        Assert.True(follower.Pace > 0);
    }

    private static Vector3 At(float along, float side = 0) => Stair.ToWorld(new Vector2(side, along));

    private static NavigationFollower Follower(float along, float side, float goal)
    {
        var follower = new SceneObject().Add<NavigationFollower>();
        follower.Transform.Position = At(along, side);
        follower.SetDestination(At(goal));
        return follower;
    }

    private static NavigationCutter Cutter(float along, int priority = 0)
    {
        var cutter = new SceneObject().Add<NavigationCutter>(it => it.Priority = priority);
        cutter.Transform.Position = At(along);
        return cutter;
    }
}
