namespace Newel.Engine;

/// <summary>Where followers may walk: a ribbon, between the heights of the last scan. Until one, all of it.</summary>
public sealed class NavigationGraph
{
    private const float UnscannedHeight = 1e5f;

    public Ribbon Ribbon = new(Vector3.Zero, 4, 8, 10);

    private Bounds? _scanned;

    /// <summary>The volume that the next scan will cover.</summary>
    public Bounds? ForcedBounds { get; set; }

    /// <summary>The volume that is walkable now.</summary>
    public Bounds Bounds =>
        _scanned ?? new Bounds(Ribbon.Origin, new Vector3(2 * Ribbon.OuterRadius, UnscannedHeight, 2 * Ribbon.OuterRadius));

    internal void Scan() => _scanned = ForcedBounds;

    /// <summary>The walkable place nearest to a point, for someone of that radius.</summary>
    internal Vector2 NearestPlace(Vector3 point, float radius)
    {
        var place = KeepOffEdges(Ribbon.ToPlace(point), radius);
        var bounds = Bounds;
        return place with { Y = Math.Clamp(place.Y, Ribbon.AlongAt(bounds.Min.Y), Ribbon.AlongAt(bounds.Max.Y)) };
    }

    internal Vector2 KeepOffEdges(Vector2 place, float radius)
    {
        var room = RoomFor(radius);
        return place with { X = Math.Clamp(place.X, -room, room) };
    }

    /// <summary>How far from the centre line someone of that radius may stand.</summary>
    internal float RoomFor(float radius) => MathF.Max(0, Ribbon.HalfWidth - radius);
}
