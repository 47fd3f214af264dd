namespace Newel.Engine;

/// <summary>Walks its object along the ribbon to a destination, around the other followers and never over an edge.</summary>
public sealed class NavigationFollower : Component
{
    /// <summary>Within this distance of the destination a follower turns to its arrival facing.</summary>
    private const float ArrivalDistance = 1.5f;

    /// <summary>A follower keeps to its own lane until this near, so that a pack comes on abreast.</summary>
    private const float ConvergeDistance = 3;

    private const float SecondsToFullSpeed = 0.15f;

    [Distance] public float Radius = 0.4f;
    public float MaxSpeed = 3;
    public bool CanMove = true;

    /// <summary>Whether this follower steers round others. In any case they go round it, and overlaps are eased.</summary>
    public bool AvoidsOthers = true;

    /// <summary>Whether the follower turns its object to where it is going.</summary>
    public bool TurnsOwner = true;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 540;

    /// <summary>Seconds between two looks at the destination; at 0 a new one is followed at once.</summary>
    public float RepathPeriod;

    private Vector3? _placedAt;
    private Vector3 _facing;
    private Vector2? _goal;
    private bool _hasDestination;
    private float _sinceRepath;
    private float _speed;

    /// <summary>Infinitely far away until one is set, so that nobody takes it for reached.</summary>
    public Vector3 Destination { get; private set; } = Vector3.PositiveInfinity;

    /// <summary>How the follower walked in the last frame. Being pushed does not count.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the follower has joined the crowd.</summary>
    public bool IsReady { get; private set; }

    internal Vector2 Place { get; set; }

    /// <summary>How fast the follower walked up the ribbon in the last frame.</summary>
    internal float Pace { get; private set; }

    /// <summary>What is left of the way along the ribbon; negative when it leads down.</summary>
    internal float Remaining => (_goal ?? Place).Y - Place.Y;

    /// <param name="position">Where to go.</param>
    /// <param name="facing">Which way to look on arrival; zero for no wish.</param>
    public void SetDestination(Vector3 position, Vector3 facing = default)
    {
        Destination = position;
        _facing = facing.WithY(0);
        _hasDestination = true;
    }

    /// <summary>Catches up with a transform that game code has moved, and with the destination.</summary>
    internal void Locate(NavigationGraph graph, float delta)
    {
        if (Transform.Position != _placedAt)
        {
            Place = graph.KeepOffEdges(graph.Ribbon.ToPlace(Transform.Position), Radius);
        }

        _sinceRepath += delta;
        if (_hasDestination && (_goal is null || _sinceRepath >= RepathPeriod))
        {
            _goal = graph.NearestPlace(Destination, Radius);
            _sinceRepath = 0;
        }
    }

    /// <summary>The step that the follower would take if it were alone.</summary>
    internal Vector2 WishedStep(in Ribbon ribbon, float delta)
    {
        if (!CanMove || MaxSpeed <= 0 || _goal is not { } goal)
        {
            _speed = 0;
            return Vector2.Zero;
        }

        var way = new Vector2(goal.X - Place.X, Remaining * ribbon.StretchAt(Place.X));
        way.X *= Maths.Clamp01(2 - MathF.Abs(way.Y) / (ConvergeDistance / 2));
        _speed = MathF.Min(MaxSpeed, _speed + MaxSpeed * delta / SecondsToFullSpeed);
        var distance = way.Length();
        return distance > _speed * delta ? way * (_speed * delta / distance) : way;
    }

    /// <summary>Puts the object at <see cref="Place"/>, after a frame in which it wished for one step and took another.</summary>
    internal void Settle(in Ribbon ribbon, Vector2 wished, Vector2 walked, float delta)
    {
        Pace = walked.Y / delta;
        Velocity = ribbon.ToWorldDirection(walked / delta, Place.Y);
        var position = ribbon.ToWorld(Place);
        if (position != Transform.Position)
        {
            Transform.Position = position;
        }

        _placedAt = Transform.Position;
        if (!TurnsOwner || !CanMove || MaxSpeed <= 0)
        {
            return;
        }

        // Half wish and half deed: a follower that is held up keeps looking where it wants to go.
        var heading = _facing != Vector3.Zero && MathF.Abs(Remaining) < ArrivalDistance
            ? _facing
            : ribbon.ToWorldDirection((wished + walked) / delta, Place.Y);
        if (heading.LengthSquared() > 1e-4f)
        {
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.Look(heading), TurnSpeed * delta);
        }
    }

    protected override void OnEnable()
    {
        IsReady = true;
        NavigationSystem.Crowd.Followers.Add(this);
    }

    protected override void OnDisable()
    {
        NavigationSystem.Crowd.Followers.Remove(this);
        IsReady = _hasDestination = false;
        Destination = Vector3.PositiveInfinity;
        Velocity = Vector3.Zero;
        _placedAt = null;
        _goal = null;
        _speed = Pace = 0;
    }
}
