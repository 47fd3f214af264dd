namespace Newel.Engine;

/// <summary>An upright rectangle, measured from its bottom left corner. In content: <c>[x, y, width, height]</c>.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height) : IContentValue<Area>
{
    public Area(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Area Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Area Read(ContentNode node)
    {
        var parts = node.Numbers(4, 4);
        return new Area(parts[0], parts[1], parts[2], parts[3]);
    }

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>What two areas share; of no size when they do not meet.</summary>
    public Area Intersect(Area other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public bool Overlaps(Area other) => !Intersect(other).IsEmpty;
}
