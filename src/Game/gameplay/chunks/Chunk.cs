namespace Gameplay;

/// <summary>A pooled piece of the endless world, which fills one cell of a <see cref="ChunkLayer"/>.</summary>
public sealed class Chunk : Component
{
    public ChunkType Type = ChunkType.Default;

    public Vector2 Size;

    /// <summary>Where the object's origin lies, as a share of the size from the chunk's lowest corner.</summary>
    public Vector2 PivotAnchor = new(0.5f);

    public Vector2 GetBoundX() => Around(Transform.Position.X, Size.X);

    public Vector2 GetBoundY() => Around(Transform.Position.Y, Size.Y);

    /// <summary>Where the object must stand for the chunk's centre to be at a position.</summary>
    public Vector3 GetPositionFromCenter(Vector3 position) =>
        position + new Vector3((PivotAnchor - new Vector2(0.5f)) * Size, 0f);

    private static Vector2 Around(float centre, float size) => new(centre - (size / 2f), centre + (size / 2f));
}
