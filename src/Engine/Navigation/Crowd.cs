namespace Newel.Engine;

/// <summary>
/// Moves all followers together. Nobody shoves: a follower veers round whoever is slower, slides along whoever it brushes and
/// otherwise waits, which is why a queue stands still instead of trembling.
/// </summary>
internal sealed class Crowd
{
    /// <summary>How many followers on each side, in the order along the ribbon, one takes notice of.</summary>
    private const int NoticedPerSide = 8;

    private const float LookAhead = 1.2f;
    private const float SeparationSpeed = 2.5f;

    /// <summary>Overlap that nobody minds.</summary>
    private const float Slack = 0.03f;

    /// <summary>A step cut down to less than this share of the wish is not taken.</summary>
    private const float LeastWorthwhileStep = 0.15f;

    private readonly Neighbour[] _neighbours = new Neighbour[2 * NoticedPerSide];
    private float _largestRadius;

    /// <summary>Kept in order along the ribbon, which makes the list its own neighbour index.</summary>
    public List<NavigationFollower> Followers { get; } = [];

    /// <summary>In rising priority.</summary>
    public List<NavigationCutter> Cutters { get; } = [];

    public void Move(NavigationGraph graph, float delta)
    {
        foreach (var cutter in Cutters)
        {
            cutter.Locate(graph.Ribbon);
        }

        _largestRadius = 0;
        foreach (var follower in Followers)
        {
            follower.Locate(graph, delta);
            _largestRadius = MathF.Max(_largestRadius, follower.Radius);
        }

        SortFollowers();
        for (var i = 0; i < Followers.Count; i++)
        {
            Move(i, graph, delta);
        }
    }

    /// <summary>Bends a step towards the open side of the nearest one who is in the way.</summary>
    private static Vector2 Veer(
        NavigationFollower follower, Vector2 step, ReadOnlySpan<Neighbour> neighbours, float room, float delta)
    {
        var forward = MathF.Sign(step.Y);
        var nearest = float.MaxValue;
        var turn = 0f;
        foreach (var other in neighbours)
        {
            var ahead = other.Offset.Y * forward;
            var isInTheWay = ahead > 0 && MathF.Abs(other.Offset.X) < other.Spacing
                && ahead < MathF.Abs(follower.Remaining) && other.Pace * forward < 0.8f * MathF.Abs(step.Y) / delta;
            if (isInTheWay && ahead < nearest)
            {
                nearest = ahead;
                var lane = follower.Place.X + other.Offset.X;
                var side = other.Offset.X > 0 ? -1 : 1;
                side = MathF.Abs(lane + side * other.Spacing) <= room ? side : -side;
                var sideways = other.Offset.X + side * other.Spacing;
                turn = MathF.Abs(follower.Place.X + sideways) <= room ? sideways / MathF.Max(ahead, other.Spacing) : 0;
            }
        }

        return turn == 0 ? step : Vector2.Normalize(new Vector2(turn, forward)) * step.Length();
    }

    /// <summary>Takes out of a step what leads into a neighbour or over an edge; nothing is left of it in a dead end.</summary>
    private static Vector2 Slide(Vector2 step, ReadOnlySpan<Neighbour> neighbours, float side, float room)
    {
        var wished = step;
        for (var pass = 0; pass < 3; pass++)
        {
            var before = step;
            foreach (var other in neighbours)
            {
                var excess = Vector2.Dot(step, other.Direction) - MathF.Max(0, other.Gap);
                step -= other.Direction * MathF.Max(0, excess);
            }

            step.X = Math.Clamp(side + step.X, -room, room) - side;
            if (Vector2.DistanceSquared(before, step) < 1e-10f)
            {
                return Vector2.Dot(step, wished) >= LeastWorthwhileStep * wished.LengthSquared() ? step : Vector2.Zero;
            }
        }

        return Vector2.Zero;
    }

    /// <summary>Eases apart those whom a spawn or a cutter has put on top of each other.</summary>
    private static Vector2 Separate(ReadOnlySpan<Neighbour> neighbours, float delta)
    {
        var push = Vector2.Zero;
        foreach (var other in neighbours)
        {
            push += other.Direction * MathF.Min(0, other.Gap + Slack) / 2;
        }

        var length = push.Length();
        return length > SeparationSpeed * delta ? push * (SeparationSpeed * delta / length) : push;
    }

    // Insertion sort: the order hardly changes from frame to frame, and equals keep theirs.
    private void SortFollowers()
    {
        for (var i = 1; i < Followers.Count; i++)
        {
            for (var j = i; j > 0 && Followers[j - 1].Place.Y > Followers[j].Place.Y; j--)
            {
                (Followers[j - 1], Followers[j]) = (Followers[j], Followers[j - 1]);
            }
        }
    }

    private void Move(int index, NavigationGraph graph, float delta)
    {
        var follower = Followers[index];
        var from = follower.Place;
        var stretch = graph.Ribbon.StretchAt(from.X);
        var wished = follower.WishedStep(graph.Ribbon, delta);
        var step = wished;
        var push = Vector2.Zero;
        if (follower.CanMove)
        {
            var neighbours = FindNeighbours(index, graph.Ribbon, wished);
            var room = graph.RoomFor(follower.Radius);
            step = follower.AvoidsOthers ? Slide(Veer(follower, step, neighbours, room, delta), neighbours, from.X, room) : step;
            push = Separate(neighbours, delta);
        }

        var to = graph.KeepOffEdges(from + (step + push) / new Vector2(1, stretch), follower.Radius);
        foreach (var cutter in Cutters)
        {
            to.Y = cutter.Restrain(from.Y, to.Y, follower.Radius, delta);
        }

        step.Y = Math.Clamp((to.Y - from.Y) * stretch, MathF.Min(0, step.Y), MathF.Max(0, step.Y));
        follower.Place = to;
        follower.Settle(graph.Ribbon, wished, step, delta);
    }

    /// <summary>Those whom the step could brush, and those ahead in the follower's lane.</summary>
    private ReadOnlySpan<Neighbour> FindNeighbours(int index, in Ribbon ribbon, Vector2 step)
    {
        var follower = Followers[index];
        var count = 0;
        var stride = step.Length();
        var widestSpacing = follower.Radius + _largestRadius;
        for (var way = -1; way <= 1; way += 2)
        {
            var isAhead = step.Y * way > 0;
            var reach = isAhead ? widestSpacing + LookAhead : (widestSpacing + stride) / ribbon.StretchAt(-ribbon.HalfWidth);
            var end = Math.Clamp(index + way * NoticedPerSide, 0, Followers.Count - 1) + way;
            for (var i = index + way; i != end && MathF.Abs(Followers[i].Place.Y - follower.Place.Y) <= reach; i += way)
            {
                var other = Followers[i];
                var offset = other.Place - follower.Place;
                offset.Y *= ribbon.StretchAt((follower.Place.X + other.Place.X) / 2);
                var distance = offset.Length();
                var spacing = follower.Radius + other.Radius;
                if (distance > spacing + stride && !(isAhead && MathF.Abs(offset.X) < spacing))
                {
                    continue;
                }

                // Two on the very same spot part sideways, each by its place in the list.
                var direction = distance > 1e-4f ? offset / distance : new Vector2(way, 0);
                _neighbours[count++] = new Neighbour(offset, direction, spacing, distance - spacing, other.Pace);
            }
        }

        return _neighbours.AsSpan(0, count);
    }

    /// <summary>Another follower: <c>Spacing</c> is the sum of their radii, <c>Gap</c> the room between.</summary>
    private readonly record struct Neighbour(Vector2 Offset, Vector2 Direction, float Spacing, float Gap, float Pace);
}
